namespace Game;

/// <summary>The skills that code knows by id.</summary>
public static class SkillIds
{
    /// <summary>Its release effect shows when a unit divides.</summary>
    public const int DivisionEffect = 1;

    public const int Chain = 121;
}
