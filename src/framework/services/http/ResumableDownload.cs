using System.Net.Http.Headers;

namespace Framework.Services;

/// <summary>One attempt to fetch a file, carrying on from whatever its temporary file already holds.</summary>
internal sealed class ResumableDownload(string url, string tempPath, string destination, Action<long, long> onProgress)
{
    private const int FragmentSize = 1 << 20;

    public async Task<HttpResult> Run(CancellationToken cancel)
    {
        var held = File.Exists(tempPath) ? new FileInfo(tempPath).Length : 0;
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (held > 0) request.Headers.Range = new RangeHeaderValue(held, null);

        using var response = await HttpTransport.Open(request, cancel);
        var status = (int)response.StatusCode;
        var complete = status switch
        {
            NetworkService.HttpResponseOk => await ReceiveWhole(response.Content, cancel),
            NetworkService.HttpResponseOkPartial => await ReceiveRest(response.Content, held, cancel),
            NetworkService.HttpResponseNotModified => File.Exists(destination),
            NetworkService.HttpResponseRangeNotSatisfiable => Discard(),
            _ => false,
        };
        return new HttpResult(null, status, complete, url);
    }

    private async Task<bool> ReceiveWhole(HttpContent content, CancellationToken cancel)
    {
        await Receive(content, FileMode.Create, cancel);
        return Publish();
    }

    private async Task<bool> ReceiveRest(HttpContent content, long held, CancellationToken cancel)
    {
        // Bytes from anywhere but the end of what we hold would corrupt the file.
        if (content.Headers.ContentRange is not { } range || range.From != held) return Discard();

        var length = await Receive(content, FileMode.Append, cancel);
        return length == (range.Length ?? range.To + 1) ? Publish() : throw new EndOfStreamException();
    }

    /// <summary>Streams the body into the temporary file and answers that file's length.</summary>
    private async Task<long> Receive(HttpContent content, FileMode mode, CancellationToken cancel)
    {
        await using var body = await content.ReadAsStreamAsync(cancel);
        await using var file = new FileStream(tempPath, mode, FileAccess.Write);
        var fragment = new byte[FragmentSize];
        long downloaded = 0;
        while (await body.ReadAsync(fragment, cancel) is > 0 and var count)
        {
            file.Write(fragment, 0, count);
            downloaded += count;
            onProgress(downloaded, content.Headers.ContentLength ?? 0);
        }
        file.Flush(flushToDisk: true);
        return file.Length;
    }

    private bool Publish()
    {
        new FileInfo(destination).Directory?.Create();
        File.Move(tempPath, destination, overwrite: true);
        return true;
    }

    private bool Discard()
    {
        File.Delete(tempPath);
        return false;
    }
}
