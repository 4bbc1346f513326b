using System.Net.Http.Headers;

namespace Framework.Services;

/// <summary>
/// One attempt to fetch a file, carrying on from whatever its temporary file already holds. A file that grows beyond
/// the limit is dropped.
/// </summary>
internal sealed class ResumableDownload(
    string url, string tempPath, string destination, long limit, Action<long, long> onProgress)
{
    private const int FragmentSize = 1 << 20;

    private bool isTooLarge;

    public async Task<HttpResult> Run(CancellationToken cancel)
    {
        var held = Host.Current.Storage.SizeOf(tempPath) ?? 0;
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (held > 0) request.Headers.Range = new RangeHeaderValue(held, null);

        using var response = await HttpTransport.Open(request, cancel);
        var status = (int)response.StatusCode;
        var complete = status switch
        {
            NetworkService.HttpResponseOk => await ReceiveWhole(response.Content, cancel),
            NetworkService.HttpResponseOkPartial => await ReceiveRest(response.Content, held, cancel),
            NetworkService.HttpResponseNotModified => Host.Current.Storage.Exists(destination),
            NetworkService.HttpResponseRangeNotSatisfiable => Discard(),
            _ => false,
        };
        return new HttpResult(null, isTooLarge ? NetworkService.HttpResponseTooLarge : status, complete, url);
    }

    private async Task<bool> ReceiveWhole(HttpContent content, CancellationToken cancel) =>
        await Receive(content, FileMode.Create, cancel) >= 0 && Publish();

    private async Task<bool> ReceiveRest(HttpContent content, long held, CancellationToken cancel)
    {
        // Bytes from anywhere but the end of what we hold would corrupt the file.
        if (content.Headers.ContentRange is not { } range || range.From != held) return Discard();

        var length = await Receive(content, FileMode.Append, cancel);
        if (length < 0) return false;
        return length == (range.Length ?? range.To + 1) ? Publish() : throw new EndOfStreamException();
    }

    /// <summary>
    /// Streams the body into the temporary file and answers that file's length, or -1 when the file would grow
    /// beyond the limit: then it is deleted.
    /// </summary>
    private async Task<long> Receive(HttpContent content, FileMode mode, CancellationToken cancel)
    {
        await using (var body = await content.ReadAsStreamAsync(cancel))
        await using (var file = new FileStream(tempPath, mode, FileAccess.Write))
        {
            // A declared length that would take the file beyond the limit is refused before a byte is read.
            var isWithin = file.Length + content.Headers.ContentLength.GetValueOrDefault() <= limit;
            var fragment = new byte[FragmentSize];
            long downloaded = 0;
            while (isWithin && await body.ReadAsync(fragment, cancel) is > 0 and var count)
            {
                isWithin = file.Length + count <= limit;
                if (!isWithin) break;
                file.Write(fragment, 0, count);
                downloaded += count;
                onProgress(downloaded, content.Headers.ContentLength ?? 0);
            }

            file.Flush(flushToDisk: true);
            if (isWithin) return file.Length;
        }

        isTooLarge = true;
        File.Delete(tempPath);
        return -1;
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
