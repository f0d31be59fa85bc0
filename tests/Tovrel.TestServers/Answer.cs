using Microsoft.AspNetCore.Http;

namespace Tovrel.TestServers;

/// <summary>The common ways for a test's server to behave.</summary>
public static class Answer
{
    /// <summary>Accepts the request and says nothing until the client gives up.</summary>
    public static RequestDelegate Never { get; } = context => Task.Delay(Timeout.Infinite, context.RequestAborted);

    public static RequestDelegate Text(string text) => context => context.Response.WriteAsync(text);

    public static RequestDelegate Bytes(byte[] body) => context => context.Response.Body.WriteAsync(body).AsTask();

    public static RequestDelegate Status(int code) => context =>
    {
        context.Response.StatusCode = code;
        return Task.CompletedTask;
    };

    /// <summary>Serves a folder as a static web server does.</summary>
    public static RequestDelegate Files(string folder) => context =>
    {
        string path = Path.Join(folder, context.Request.Path.Value);
        return File.Exists(path) ? context.Response.SendFileAsync(path) : Status(StatusCodes.Status404NotFound)(context);
    };
}
