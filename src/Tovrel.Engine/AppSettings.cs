namespace Tovrel.Engine;

/// <summary>The values of <c>appsettings.json</c>. An empty host is never contacted.</summary>
public sealed record AppSettings
{
    /// <summary>Empty for the user's application-data folder.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>The 16 characters that the save file is encrypted with.</summary>
    public string SaveKey { get; init; } = "";

    public string ConfigHostA { get; init; } = "";

    public string ConfigHostB { get; init; } = "";

    public string BackEndHost { get; init; } = "";

    public string ConfigCenterEnv { get; init; } = "product";

    public bool IsLocalWeb { get; init; }

    public bool OpenGuide { get; init; } = true;

    // The outside services' ids and keys. The stand-ins that the game ships with need none.
    public string AnalyticsAppId { get; init; } = "";

    public string AdAppId { get; init; } = "";

    public string AdAppKey { get; init; } = "";

    public string AdPlacementId { get; init; } = "";

    public string AttributionAppKey { get; init; } = "";
}
