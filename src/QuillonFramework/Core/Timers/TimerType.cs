namespace QuillonFramework;

/// <summary>The clock of a <see cref="TimerTask"/>.</summary>
public enum TimerType
{
    /// <summary>Game time.</summary>
    FIXED_DURATION,

    /// <summary>Real time since the application started.</summary>
    FIXED_REALTIME_DURATION,

    /// <summary>Due in every pass.</summary>
    EVERY_FRAME,
}
