namespace Hueknot.Engine.Platform;

/// <summary>A GET, or the POST of a form. It has no time-out of its own: the caller watches its progress and aborts it.</summary>
public sealed class HttpRequest(string url) : Request
{
    public const string OfflineError = "No Internet Connection";
    public const string TimeoutError = "Request timeout";

    private readonly CancellationTokenSource m_Cancel = new();
    private readonly Dictionary<string, string> m_ResponseHeaders = new(StringComparer.OrdinalIgnoreCase);
    private Task<byte[]?>? m_Transfer;
    private volatile float m_Progress;
    private volatile int m_StatusCode;

    public string Url => url;

    /// <summary>The fields to post; null for a GET.</summary>
    public IReadOnlyDictionary<string, string>? Form { get; init; }

    public bool ExpectContinue { get; init; }

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>The longest body that is taken, in bytes; a longer one fails the request.</summary>
    public int LargestBody { get; init; } =
        (int)Math.Min(Array.MaxLength, AppSettings.Current.LargestDownloadMegabytes * (1L << 20));

    /// <summary>The answer announced, or ran to, more than <see cref="LargestBody"/>: asking again would only bring as much.</summary>
    public bool RanPastLargestBody => m_Transfer is { IsFaulted: true } transfer && transfer.Exception?.InnerException is TooLong;

    /// <summary>The HTTP status of a finished request; 0 when no server answered.</summary>
    public int StatusCode => IsDone ? m_StatusCode : 0;

    /// <summary>The whole body, once the request has succeeded. A body cut short is an error.</summary>
    public byte[]? Bytes => Succeeded ? m_Transfer!.Result : null;

    /// <summary>The headers of a successful answer, by name in any letter case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => Succeeded ? m_ResponseHeaders : [];

    protected override float RunningProgress => m_Progress;

    public HttpRequest Send()
    {
        MarkStarted();
        // A handler may answer before its first wait, as the bundled content servers do: that work stays off the caller's thread.
        // Where frames are stepped faster than the disk, such a handler answers in the next frame instead, as a file read does.
        // The client is taken here, so that the handler in use is the one installed when the request was sent.
        var (client, cancel) = (Network.Client, m_Cancel.Token);
        m_Transfer ??= FileRequest.WaitsForDisk ? Transfer(client, cancel) : Task.Run(() => Transfer(client, cancel));
        return this;
    }

    protected override bool TryFinish(out string? error)
    {
        error = null;
        if (m_Transfer is not { IsCompleted: true })
            return false;
        if (!m_Transfer.IsCompletedSuccessfully)
            error = Describe(m_Transfer.Exception?.InnerException);
        else if (m_Transfer.Result is null)
            error = $"HTTP status {m_StatusCode}";
        return true;
    }

    protected override void OnAbort() => m_Cancel.Cancel();

    private string Describe(Exception? failure) => failure switch
    {
        null or TimeoutException => TimeoutError,
        HttpRequestException when m_StatusCode == 0 && !Network.IsReachable => OfflineError,
        _ => failure.Message,
    };

    /// <summary>The body, or null for a status that is not a success.</summary>
    private async Task<byte[]?> Transfer(HttpClient client, CancellationToken cancel)
    {
        using HttpRequestMessage message = BuildMessage();
        using HttpResponseMessage response =
            await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        m_StatusCode = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode)
            return null;

        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            m_ResponseHeaders[name] = string.Join(", ", values);
        return await ReadBody(response.Content, cancel).ConfigureAwait(false);
    }

    private HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(Form is null ? HttpMethod.Get : HttpMethod.Post, url);
        if (Form is not null)
            message.Content = new FormUrlEncodedContent(Form);
        message.Headers.ExpectContinue = ExpectContinue;
        foreach (var (name, value) in Headers)
            message.Headers.Add(name, value);
        return message;
    }

    private async Task<byte[]> ReadBody(HttpContent content, CancellationToken cancel)
    {
        long? announced = content.Headers.ContentLength;
        if (announced > LargestBody)
            throw new TooLong($"The answer announced {announced} bytes, more than the largest download, {LargestBody}.");
        using Stream source = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        return announced is { } length
            ? await ReadAnnounced(source, new byte[length], cancel).ConfigureAwait(false)
            : await ReadUnannounced(source, cancel).ConfigureAwait(false);
    }

    private async Task<byte[]> ReadAnnounced(Stream source, byte[] body, CancellationToken cancel)
    {
        int written = 0;
        while (written < body.Length
            && await source.ReadAsync(body.AsMemory(written), cancel).ConfigureAwait(false) is > 0 and int count)
        {
            written += count;
            m_Progress = Math.Min(0.999f, (float)written / body.Length);
        }
        if (written < body.Length)
            throw new IOException($"The answer ended after {written} of {body.Length} bytes.");
        // The transport stops at the announced length by itself, but a handler's content need not.
        if (await source.ReadAsync(new byte[1], cancel).ConfigureAwait(false) > 0)
            throw new IOException($"The answer ran past the {body.Length} bytes that it announced.");
        return body;
    }

    private async Task<byte[]> ReadUnannounced(Stream source, CancellationToken cancel)
    {
        var blocks = new ByteBlocks();
        for (int count; (count = await source.ReadAsync(blocks.Space, cancel).ConfigureAwait(false)) > 0;)
        {
            long written = blocks.Add(count);
            if (written > LargestBody)
                throw new TooLong($"The answer ran past the largest download, {LargestBody} bytes.");
            // Without a known length the figure still has to grow with every block, or the caller takes it for a stall.
            m_Progress = Math.Min(0.999f, (float)written / (written + 16L * ByteBlocks.BlockSize));
        }
        return blocks.ToArray();
    }

    private sealed class TooLong(string message) : IOException(message);
}
