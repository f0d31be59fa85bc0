using System.Text.Json;

namespace Game;

/// <summary>The only channel to the game's back end. Each call is one POST, and none is repeated.</summary>
public sealed partial class WebRequestProxy() : Proxy(NAME)
{
    public const string NAME = "WebRequestProxy";

    private const int TimeoutSeconds = 10;

    public string baseUrl = $"http://{Runtime.Options.Settings.BackEndHost}/PHP/tessalyB.php";
    public string postLoginServerUrl = "http://127.0.0.1:8887/";

    /// <summary>Every call goes to the test server on this machine.</summary>
    public bool isLocalWeb;

    public static WebRequestProxy Instance => Facade.Instance.GetProxy<WebRequestProxy>(NAME);

    /// <summary>Ends in exactly one of the two callbacks; a reply that is not JSON is a failure.</summary>
    public void PostWebRequest(string methodName, string jsonString, Action<string>? success, Action? failure)
    {
        var callbacks = new Callbacks(success, failure);
        if (isLocalWeb)
        {
            string url = postLoginServerUrl + methodName;
            Log.Info($"url:{url} postData:{jsonString}");
            WebRequestManager.Instance.Post(url, jsonString, OnWebCallBack, 0, TimeoutSeconds, callbacks);
        }
        else if (baseUrl.StartsWith("http:///", StringComparison.Ordinal))
        {
            // No back end is set: the game is offline, which is no error.
            Runtime.Post(() => failure?.Invoke());
        }
        else
        {
            var form = new WebForm();
            form.AddField("msg", methodName);
            form.AddField("data", jsonString);
            Log.Info($"url:{baseUrl} postData:{jsonString} methodName:{methodName}");
            WebRequestManager.Instance.Post(baseUrl, form, OnWebCallBack, 0, TimeoutSeconds, callbacks);
        }
    }

    public void OnWebCallBack(WebRequest request, object? userdata)
    {
        if (!request.IsDone)
        {
            Log.Info(FormattableString.Invariant($"请求出现延迟 = {request.ResponseCode}"));
            return;
        }

        var callbacks = userdata as Callbacks;
        if (string.IsNullOrEmpty(request.Error) && ReadJson(request.Text) is { } reply)
        {
            Log.Info($"服務器返回數據：{reply}");
            callbacks?.Success?.Invoke(reply);
        }
        else
        {
            Log.Info(FormattableString.Invariant(
                $"请求出错，消息码 = {request.ResponseCode} , 失败回调是否存在 = {callbacks?.Failure is not null}"));
            callbacks?.Failure?.Invoke();
        }
    }

    private static string? ReadJson(string body)
    {
        try
        {
            return JsonElement.Parse(body.TrimStart('\uFEFF')).GetRawText();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Callbacks(Action<string>? Success, Action? Failure);
}
