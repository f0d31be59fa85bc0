/*
 * Gathers the atlas names as constants, so that callers share one spelling; each value equals its
 * identifier. The compiler copies a constant into the assemblies that use it, so they need
 * rebuilding after a change.
 */
namespace Game;

/// <summary>The sprite atlases that code draws from.</summary>
public static class AtlasNames
{
    public const string Battle = "Battle";
    public const string Box = "Box";
    public const string Common = "Common";
    public const string Icons = "Icons";
    public const string Main = "Main";
    public const string PictorialBook = "PictorialBook";
    public const string RoleIcon = "RoleIcon";
    public const string RoleImg = "RoleImg";
    public const string Setting = "Setting";
    public const string Shop = "Shop";
    public const string SignIn = "SignIn";
    public const string SkillUI = "SkillUI";
    public const string TaskUI = "TaskUI";
    public const string Team = "Team";
}
