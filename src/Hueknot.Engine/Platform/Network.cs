using System.Net.NetworkInformation;

namespace Hueknot.Engine.Platform;

/// <summary>The way out for every <see cref="HttpRequest"/>.</summary>
public static class Network
{
    private static HttpClient? s_Client;
    private static bool? s_IsReachable;

    /// <summary>
    /// Answers the requests, on the thread pool; the real network unless replaced. Where frames are stepped faster than the
    /// disk, what a handler answers without yielding is ready on the very next frame, however fast the frames are stepped.
    /// </summary>
    public static HttpMessageHandler Handler
    {
        get => field ??= new SocketsHttpHandler();
        set
        {
            field = value;
            s_Client = null;
        }
    }

    /// <summary>Whether any network is up. Whoever installs a <see cref="Handler"/> may say so in the system's place.</summary>
    public static bool IsReachable
    {
        get => s_IsReachable ?? NetworkInterface.GetIsNetworkAvailable();
        set => s_IsReachable = value;
    }

    // Callers keep their own time-outs, on the game's clock.
    internal static HttpClient Client => s_Client ??= new HttpClient(Handler, false) { Timeout = Timeout.InfiniteTimeSpan };
}
