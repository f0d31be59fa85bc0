namespace Tovrel.Engine.Notifications;

/// <summary>A named message with an optional body, and an optional type that selects a sub-action.</summary>
public readonly record struct Notification(string Name, object? Body = null, string? Type = null);
