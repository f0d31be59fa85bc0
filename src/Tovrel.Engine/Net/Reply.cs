/*
 * Carries a transfer's outcome to whoever waits; a Failure has an empty body.
 */
namespace Tovrel.Engine.Net;

/// <summary>How a transfer ended.</summary>
internal sealed record Reply(WebRequestResult Result, string Error, byte[] Body)
{
    public static Reply Failure(WebRequestResult result, string error) => new(result, error, []);
}
