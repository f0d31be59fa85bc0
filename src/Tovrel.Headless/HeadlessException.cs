namespace Tovrel.Headless;

/// <summary>The game did not do what its driver asked or expected.</summary>
public sealed class HeadlessException(string message) : Exception(message);
