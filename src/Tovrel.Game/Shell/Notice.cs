namespace Game;

/// <summary>The names of notifications that pass between features. Each area adds its own in a file beside its code.</summary>
public static partial class Notice
{
    public const string ON_CURRENCY_CHANGE = nameof(ON_CURRENCY_CHANGE);
    public const string ON_ADDGOLD = nameof(ON_ADDGOLD);

    /// <summary>Who can be levelled up may have changed. Body: a role id, or none for anyone.</summary>
    public const string ON_HERO_CANLEVEL = nameof(ON_HERO_CANLEVEL);

    /// <summary>The video that was asked for will not pay: none was ready, it did not play, or it was closed early.</summary>
    public const string ON_VIDEO_FAILED = nameof(ON_VIDEO_FAILED);
}
