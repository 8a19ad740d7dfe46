using System.Net;
using Hueknot.Engine.Platform;

namespace Hueknot.Desktop;

/// <summary>Answers for the hosts that end in ".invalid" from a folder; any other host is fetched for real.</summary>
public sealed class ContentServers(string folder) : DelegatingHandler(new SocketsHttpHandler())
{
    private const string BundledHostSuffix = ".invalid";

    private readonly string m_Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    /// <summary>Routes the game's downloads through the servers. With a bundled host, the network counts as reachable.</summary>
    /// <param name="folder">The shipped content/cdn unless named.</param>
    public static void Install(string? folder = null)
    {
        Network.Handler = new ContentServers(folder ?? Folders.Content + "/cdn");
        if (AppSettings.Current.ContentHosts.Any(IsBundled))
            Network.IsReachable = true;
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        request.RequestUri is { } address && IsBundled(address.Host)
            ? Task.FromResult(Answer(address))
            : base.SendAsync(request, cancellationToken);

    private static bool IsBundled(string host) => host.EndsWith(BundledHostSuffix, StringComparison.OrdinalIgnoreCase);

    private HttpResponseMessage Answer(Uri address)
    {
        string path = Path.GetFullPath(m_Root + Uri.UnescapeDataString(address.AbsolutePath).Replace("\0", "%00"));
        return path.StartsWith(m_Root, StringComparison.Ordinal) && File.Exists(path)
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(File.ReadAllBytes(path)) }
            : new HttpResponseMessage(HttpStatusCode.NotFound);
    }
}
