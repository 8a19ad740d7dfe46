/*
 * Checks that file and web requests hand over their results on a host step, and what they report
 * when they fail. Simple answers come from Handler, which replaces the network with a function.
 * Where the timing or length of the bytes matters, a loopback TcpListener plays the server and
 * writes raw HTTP. In those tests the request is sent first, then the connection accepted and the
 * request read, and the host is stepped until the answer has got through.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Tests.Platform;

public class RequestTests : HostedTest
{
    // The engine ships no settings file of its own.
    public RequestTests() => AppSettings.Current = new AppSettings();

    [IsolatedFact]
    public void A_file_request_answers_on_the_next_frame()
    {
        // The percent sign, space and hash would be changed or cut off if the path were parsed as
        // a URL, so the file is found only if the path is taken literally.
        string path = Folders.Data + "/100% #1.bin";
        SafeFile.Write(path, [1, 2, 3]);
        FileRequest found = new("file://" + path), missing = new(path + "x"), aborted = new(path);
        aborted.Abort();
        // Gives the disk time to finish, so that IsDone staying false shows the result waiting for
        // a frame and not for the read.
        Thread.Sleep(20);

        Assert.False(found.IsDone);
        Assert.Null(found.Bytes);
        Host.Step();
        Assert.Equal([1, 2, 3], found.Bytes);
        Assert.NotNull(missing.Error);
        Assert.Equal((Request.AbortedError, null), (aborted.Error, aborted.Bytes));
    }

    [IsolatedFact]
    public void A_replaced_handler_answers_on_the_next_frame()
    {
        Network.Handler = new Handler(request => request.RequestUri!.AbsolutePath switch
        {
            "/echo" => new HttpResponseMessage
            {
                Content = new StringContent(
                    $"{request.Method} {request.Headers.UserAgent} {request.Content!.ReadAsStringAsync().Result}"),
                Headers = { { "Is-Encryption", "true" } },
            },
            "/down" => throw new HttpRequestException("no route"),
            "/overrun" => new HttpResponseMessage
            {
                Content = new StreamContent(new MemoryStream(new byte[20])) { Headers = { ContentLength = 10 } },
            },
            _ => new HttpResponseMessage(HttpStatusCode.NotFound),
        });
        // Being unreachable does not stop a request, as the echo still succeeds. It turns the
        // failure of "down" into OfflineError in place of the exception's own message.
        Network.IsReachable = false;
        var form = new Dictionary<string, string> { ["a"] = "1&2" };
        // A form makes the request a POST, and its value is escaped: "1&2" goes out as 1%262.
        HttpRequest echo =
            new HttpRequest("https://host.invalid/echo") { Form = form, Headers = { ["User-Agent"] = "gzip" } }.Send();
        HttpRequest absent = new HttpRequest("https://host.invalid/absent").Send();
        HttpRequest down = new HttpRequest("https://host.invalid/down").Send();
        HttpRequest malformed = new HttpRequest("not an address").Send();
        HttpRequest overrun = new HttpRequest("https://host.invalid/overrun").Send();

        // Even the malformed address, which could fail at once, keeps its error until the step.
        Assert.False(echo.IsDone || absent.IsDone || down.IsDone || malformed.IsDone);
        Host.Step();
        Assert.Equal("POST gzip a=1%262", Encoding.UTF8.GetString(echo.Bytes!));
        Assert.Equal(("true", 1f), (echo.ResponseHeaders["is-encryption"], echo.Progress));
        // A 404 is an answer with a status, yet does not count as success.
        Assert.Equal((404, false), (absent.StatusCode, absent.Succeeded));
        Assert.Equal(HttpRequest.OfflineError, down.Error);
        Assert.NotNull(malformed.Error);
        Assert.Equal(("The answer ran past the 10 bytes that it announced.", null), (overrun.Error, overrun.Bytes));
    }

    [IsolatedFact]
    public void In_real_time_a_handler_that_answers_at_once_does_so_off_the_main_thread()
    {
        int? answeredOn = null;
        Network.Handler = new Handler(_ =>
        {
            answeredOn = Environment.CurrentManagedThreadId;
            return new HttpResponseMessage { Content = new StringContent("ok") };
        });
        FileRequest.WaitsForDisk = false;
        try
        {
            HttpRequest request = new HttpRequest("https://host.invalid/now").Send();

            // The answer comes from another thread at no fixed time, so the host steps until it is
            // there rather than once.
            Host.StepUntil(() => request.IsDone);
            Assert.Equal("ok", Encoding.UTF8.GetString(request.Bytes!));
            // A null would pass here too, but the "ok" above proves that the handler ran.
            Assert.NotEqual(Environment.CurrentManagedThreadId, answeredOn);
        }
        finally
        {
            // The switch is static and would otherwise stay off after this test.
            FileRequest.WaitsForDisk = true;
        }
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_download_shows_progress_and_fails_when_it_is_aborted_or_cut_short(bool abort)
    {
        // Port 0 lets the system choose a free one, which LocalEndpoint then names in the address.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Network.Handler = new SocketsHttpHandler { UseProxy = false };
        HttpRequest request = new HttpRequest($"http://{server.LocalEndpoint}/picture").Send();
        using Socket client = server.AcceptSocket();
        client.Receive(new byte[4096]);
        // Five of the ten announced bytes, so the progress stops at exactly 0.5 and the request
        // stays open.
        client.Send("HTTP/1.1 200 OK\r\nContent-Length: 10\r\n\r\nhalf!"u8);

        Host.StepUntil(() => request.Progress == 0.5f);
        Assert.False(request.IsDone);
        if (abort)
            request.Abort();
        else
            client.Shutdown(SocketShutdown.Both);
        Host.StepUntil(() => request.IsDone);

        // The half that did arrive is not handed out. The error tells the two cases apart, as
        // AbortedError is kept for an abort.
        Assert.Null(request.Bytes);
        Assert.NotNull(request.Error);
        Assert.Equal(abort, request.Error == Request.AbortedError);
    }

    /// <summary>
    /// Ways for the server to end, or not end, a body: with no length given, in chunks, or with a
    /// length announced. The two that are allowed are exactly as long as the limit, so they fail if
    /// the limit itself is refused.
    /// </summary>
    public enum Answer { Endless, EndlessInChunks, AnnouncedTooLong, AsLongAsAllowed, AnnouncedAsLongAsAllowed }

    [IsolatedTheory]
    [InlineData(Answer.Endless, "ran past the largest download, 200000 bytes")]
    [InlineData(Answer.EndlessInChunks, "ran past the largest download, 200000 bytes")]
    [InlineData(Answer.AnnouncedTooLong, "announced 200001 bytes, more than the largest download")]
    [InlineData(Answer.AsLongAsAllowed, null)]
    [InlineData(Answer.AnnouncedAsLongAsAllowed, null)]
    public void A_body_longer_than_the_largest_download_fails_without_waiting_for_its_end(Answer answer, string? error)
    {
        const int largest = 200_000;
        // The pattern repeats every 251 bytes, which divides no power of two, so pieces of a usual
        // buffer size that were swapped or repeated would show.
        byte[] body = [.. Enumerable.Range(0, largest).Select(i => (byte)(i % 251))];
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Network.Handler = new SocketsHttpHandler { UseProxy = false };
        HttpRequest request = new HttpRequest($"http://{server.LocalEndpoint}/picture") { LargestBody = largest }.Send();
        using Socket client = server.AcceptSocket();
        client.Receive(new byte[4096]);
        // Sent from another thread, because a long send blocks once the buffers are full, and this
        // thread has to go on stepping the host.
        Task sending = Task.Run(() => Send(client, answer, body));

        // The endless answers never end by themselves, so a request that waited for the end would never be done.
        Host.StepUntil(() => request.IsDone);

        if (error is null)
            Assert.Equal(body, request.Bytes);
        else
            Assert.Contains(error, request.Error);
        Assert.Equal(error is not null, request.RanPastLargestBody);
        // Closing makes a send that is still blocked throw, which lets the task finish. Send
        // swallows that exception.
        client.Close();
        sending.Wait(TimeSpan.FromSeconds(10));
    }

    private static void Send(Socket client, Answer answer, byte[] body)
    {
        try
        {
            // Without a length or chunks, as in the last case, the body ends when the connection
            // does.
            client.Send(Encoding.ASCII.GetBytes(answer switch
            {
                Answer.EndlessInChunks => "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n",
                Answer.AnnouncedTooLong => $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length + 1}\r\n\r\n",
                Answer.AnnouncedAsLongAsAllowed => $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n",
                _ => "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n",
            }));
            // AnnouncedTooLong has no case here and sends no body, so that request has to fail on
            // its header alone.
            switch (answer)
            {
                case Answer.Endless:
                    // A thousand times 200000 bytes is 200 MB, far past the limit, yet the loop
                    // has an end should nobody hang up.
                    for (int i = 0; i < 1000; i++)
                        client.Send(body);
                    break;
                case Answer.EndlessInChunks:
                    // Each chunk starts with its length in hexadecimal, 30d40 for 200000. The
                    // empty chunk that would end the body is never sent.
                    for (int i = 0; i < 1000; i++)
                        client.Send([.. Encoding.ASCII.GetBytes($"{body.Length:x}\r\n"), .. body, .. "\r\n"u8]);
                    break;
                case Answer.AsLongAsAllowed or Answer.AnnouncedAsLongAsAllowed:
                    client.Send(body);
                    // Marks the end of the body for the answer that announced no length.
                    client.Shutdown(SocketShutdown.Send);
                    break;
            }
        }
        catch (Exception hungUp) when (hungUp is SocketException or ObjectDisposedException)
        {
        }
    }

    /// <summary>
    /// Runs the function on the calling thread and returns a finished task, which is how a test can
    /// see the thread it was called on. An exception from the function leaves SendAsync directly,
    /// not through the task.
    /// </summary>
    private sealed class Handler(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
            Task.FromResult(answer(request));
    }
}
