using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Tests.Platform;

public class SystemTests
{
    [Theory]
    [InlineData("", DeviceLanguage.English)]
    [InlineData("pt-BR", DeviceLanguage.Portuguese)]
    [InlineData("zh", DeviceLanguage.Chinese)]
    [InlineData("zh-Hans-HK", DeviceLanguage.ChineseSimplified)]
    [InlineData("zh-TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("sw-KE", DeviceLanguage.Unknown)]
    public void A_locale_gives_its_language(string tag, DeviceLanguage expected) =>
        Assert.Equal(expected, DeviceLanguages.Of(tag));

    [IsolatedFact]
    public void Only_web_and_mail_links_are_opened()
    {
        using var host = new HeadlessHost();
        string[] good = ["https://example.invalid/a?b=c", "mailto:a@example.invalid?subject=a%20b&body=%23%0A%26"];
        string?[] bad = [null, "", "--help", "/bin/sh", "file:///etc/passwd", "ms-settings:x"];

        Assert.All(good, link => Assert.True(UrlOpener.Open(link)));
        Assert.All(bad, link => Assert.False(UrlOpener.Open(link)));
        Assert.Equal(good, host.OpenedUrls);
    }

    [IsolatedFact]
    public void Deployment_values_are_empty_where_the_file_lacks_them_or_is_damaged()
    {
        using var host = new HeadlessHost();
        string path = Folders.Data + "/appsettings.json";

        SafeFile.Write(path, """{ "ContentHosts": ["a", "b"], "CipherKey": "key" }""");
        AppSettings settings = AppSettings.Read(path);
        Assert.Equal(["a", "b"], settings.ContentHosts);
        Assert.Equal(("key", "", 16), (settings.CipherKey, settings.StoreLink, settings.LargestDownloadMegabytes));

        string[] damaged =
        [
            """{ "ContentHosts": 1 }""", """{ "ContentHosts": ["a"], "LargestDownloadMegabytes": 0 }""",
            """{ "ContentHosts": ["a"], "LargestDownloadMegabytes": 16.5 }""",
            """{ "ContentHosts": ["a"], "LargestDownloadMegabytes": 4096000000 }""",
        ];
        foreach (string text in damaged)
        {
            SafeFile.Write(path, text);
            Assert.Empty(AppSettings.Read(path).ContentHosts);
            Assert.Single(host.TakeErrors());
        }
    }
}
