using Tovrel.Engine.Net;

namespace QuillonFramework;

/// <summary>Called in every frame while a request runs, and last in the frame in which it is done.</summary>
public delegate void OnWebRequestCallback(WebRequest request, object? userdata);

/// <summary>The queue of all web requests: a few run at a time, in the order queued, and never two to one address.</summary>
public sealed partial class WebRequestManager : SingletonBehaviour<WebRequestManager>
{
    private readonly OrderedDictionary<string, WebRequest> m_WorkingRequests = [];
    private readonly List<WebRequest> m_WaitingRequests = [];
    private readonly Dictionary<WebRequest, WebRequestParams> m_ParamsStack = [];
    private readonly List<string> keysToRemove = [];
    private int maxWorkingWebRequestThread = 3;

    public void Initialize(int maxRequestThread) => maxWorkingWebRequestThread = maxRequestThread;

    /// <summary>
    /// Queues a request, which the queue disposes after its last callback. A <paramref name="timeout"/> of 0 sets no overall
    /// limit, and <paramref name="priority"/> does not reorder the queue.
    /// </summary>
    public void Request(WebRequest? request, OnWebRequestCallback? callback, int priority, int timeout, object? userdata)
    {
        if (request is null)
        {
            return;
        }

        if (timeout > 0)
        {
            request.Timeout = timeout;
        }

        m_ParamsStack.Add(request, new WebRequestParams(callback, priority, userdata));
        m_WaitingRequests.Add(request);
    }

    /// <summary>Whether the reply's body is this text.</summary>
    public bool IsDownloadResult(WebRequest request, string? result) =>
        string.IsNullOrEmpty(result) ? request.DownloadedBytes == 0 : request.Text == result;

    public void Dispose(WebRequest? request) => request?.Dispose();

    protected override void OnUpdate(float deltaTime)
    {
        CallBack();
        RemoveFinished();
        SendWaiting();
    }

    protected override void OnDisabled()
    {
        foreach (WebRequest request in m_WorkingRequests.Values)
        {
            request.Dispose();
        }

        m_WorkingRequests.Clear();
    }

    private void CallBack()
    {
        for (int i = 0; i < m_WorkingRequests.Count; i++)
        {
            WebRequest request = m_WorkingRequests.GetAt(i).Value;
            try
            {
                CallBack(request);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }

            if (request.IsDone)
            {
                keysToRemove.Add(request.Url);
            }
        }
    }

    private void CallBack(WebRequest request)
    {
        if (!m_ParamsStack.TryGetValue(request, out WebRequestParams caller))
        {
            throw new InvalidOperationException($"{request.Url} is out of control");
        }

        if (request.Result >= WebRequestResult.ConnectionError)
        {
            Log.Error($"Error: {request.Error}, Code: {request.ResponseCode}, Url: {request.Url}");
        }

        caller.calback?.Invoke(request, caller.userdata);
    }

    private void RemoveFinished()
    {
        foreach (string url in keysToRemove)
        {
            if (m_WorkingRequests.Remove(url, out WebRequest? request))
            {
                m_ParamsStack.Remove(request);
                request.Dispose();
            }
        }

        keysToRemove.Clear();
    }

    private void SendWaiting()
    {
        for (int i = 0; i < m_WaitingRequests.Count && m_WorkingRequests.Count < maxWorkingWebRequestThread; i++)
        {
            WebRequest request = m_WaitingRequests[i];
            if (m_WorkingRequests.ContainsKey(request.Url))
            {
                continue;
            }

            m_WaitingRequests.RemoveAt(i--);
            if (request.IsDisposed)
            {
                m_ParamsStack.Remove(request);
                continue;
            }

            request.Priority = m_ParamsStack[request].priority;
            m_WorkingRequests.Add(request.Url, request);
            request.Send();
        }
    }

    private readonly record struct WebRequestParams(OnWebRequestCallback? calback, int priority, object? userdata);
}
