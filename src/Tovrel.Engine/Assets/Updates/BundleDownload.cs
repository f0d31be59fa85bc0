/*
 * Downloads a list of bundles with one request at a time. Continue sends the next request, and
 * OnReply stores the bytes and calls Continue again until the list is done and the new content is
 * committed. A failed request or file write completes the operation as failed and stops the chain.
 */
using Tovrel.Engine.Net;

namespace Tovrel.Engine.Assets;

/// <summary>
/// Fetches bundles one after another. Those that arrived before a failure are kept, so that a retry goes on from there.
/// </summary>
internal sealed class BundleDownload(ContentVersions versions, List<AssetBundle> bundles, AssetOperation<bool> operation)
{
    private readonly long totalBytes = bundles.Sum(bundle => bundle.Size);
    private long keptBytes;
    private int next;

    public void Continue()
    {
        // An empty list comes straight here, so the division by totalBytes is not reached.
        if (next == bundles.Count)
        {
            if (Try(versions.CommitIfComplete))
            {
                operation.Complete(true, succeeded: true);
            }

            return;
        }

        AssetBundle bundle = bundles[next++];
        // Fixed for this request: keptBytes grows when the bundle is stored, and reading it live
        // would count the bundle twice.
        long before = keptBytes;
        var request = WebRequest.Get(versions.UrlOf(bundle));
        operation.Progress = () => (float)(before + Math.Min(request.DownloadedBytes, bundle.Size)) / totalBytes;
        request.Completed += _ => OnReply(bundle, request);
        request.Send();
    }

    private void OnReply(AssetBundle bundle, WebRequest request)
    {
        if (request.Result != WebRequestResult.Success)
        {
            Fail($"{bundle.FileName}: {request.Error}");
        }
        else if (Try(() => versions.Keep(bundle, request.Data)))
        {
            keptBytes += bundle.Size;
            Continue();
        }
    }

    private bool Try(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (ContentFiles.IsFileError(error))
        {
            Fail(error.Message);
            return false;
        }
    }

    private void Fail(string reason)
    {
        Log.Warning($"The content download failed: {reason}");
        operation.Complete(false, succeeded: false);
    }
}
