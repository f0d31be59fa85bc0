namespace Tovrel.Engine.Services;

/// <summary>The three services of other companies that the game talks to. By default none of them leaves the machine.</summary>
public sealed record OutsideServices
{
    public IAnalyticsService Analytics { get; init; } = new LoggedAnalytics();

    public IAdvertisingService Advertising { get; init; } = new InterludeAdvertising();

    public IAttributionService Attribution { get; init; } = new LoggedAttribution();
}
