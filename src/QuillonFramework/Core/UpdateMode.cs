namespace QuillonFramework;

/// <summary>The frame phase in which a service ticks.</summary>
public enum UpdateMode
{
    FIXED_UPDATE,
    UPDATE,
    LATE_UPDATE,
}
