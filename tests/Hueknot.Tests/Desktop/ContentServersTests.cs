/*
 * Checks that ContentServers, used as the handler of an HttpClient, answers from its folder and
 * gives an empty 404 for anything else. The test instance owns a temporary folder and deletes it
 * afterwards.
 */
using System.Net;
using Hueknot.Desktop;

namespace Hueknot.Tests.Desktop;

public sealed class ContentServersTests : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory();

    public void Dispose() => m_Folder.Delete(recursive: true);

    [Theory]
    [InlineData("/pics/小 fox.png?resize=1024", HttpStatusCode.OK)]
    [InlineData("/pics/owl.png", HttpStatusCode.NotFound)]
    [InlineData("/pics", HttpStatusCode.NotFound)]
    [InlineData("/..%2Fcdn.txt", HttpStatusCode.NotFound)]
    [InlineData("/a%00b", HttpStatusCode.NotFound)]
    public async Task OnlyTheFilesInTheFolderAreServed(string path, HttpStatusCode expected)
    {
        File.WriteAllText(m_Folder.CreateSubdirectory("cdn/pics") + "/小 fox.png", "fox");
        // Lies beside the served folder, where the encoded slash in "/..%2Fcdn.txt" would lead if
        // the path were decoded and followed.
        File.WriteAllText(m_Folder + "/cdn.txt", "private");
        using var client = new HttpClient(new ContentServers(m_Folder + "/cdn"));

        using HttpResponseMessage answer = await client.GetAsync("https://cdn.hueknot.invalid" + path);

        Assert.Equal(expected, answer.StatusCode);
        Assert.Equal(expected == HttpStatusCode.OK ? "fox" : "", await answer.Content.ReadAsStringAsync());
    }
}
