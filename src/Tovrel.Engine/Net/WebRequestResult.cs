namespace Tovrel.Engine.Net;

/// <summary>How a request stands. Everything from <see cref="ConnectionError"/> on is a failure.</summary>
public enum WebRequestResult
{
    InProgress = 0,
    Success = 1,

    /// <summary>No complete answer: a bad address, a refused connection or certificate, or a time-out.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError = 3,

    /// <summary>The answer was too large, or not the picture, bundle or sound that was asked for.</summary>
    DataProcessingError = 4,
}
