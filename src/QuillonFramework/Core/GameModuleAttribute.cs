namespace QuillonFramework;

/// <summary>Marks the assembly that holds the game's own classes, for <see cref="AssemblyActivator"/>.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class GameModuleAttribute : Attribute;
