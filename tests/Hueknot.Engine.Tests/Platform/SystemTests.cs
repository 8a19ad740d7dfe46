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
    public void A_deployment_value_that_is_missing_or_does_not_fit_takes_its_default_alone()
    {
        using var host = new HeadlessHost();
        string path = Folders.Data + "/appsettings.json";
        const string others = """
            "SupportAddress": "help@example.invalid", "StoreLink": "https://example.invalid/rate", "AppStoreId": "7",
            "SocialPageId": "8", "LinkPlusMarker": "qplusq"
            """;
        (string Values, string Said)[] cases =
        [
            ("""{ "ContentHosts": ["a", "b"], "CipherKey": "key", "LargestDownloadMegabytes": 0, """ + others + " }",
                "LargestDownloadMegabytes in " + path + " is the number 0, not a whole number of at least 1: 16 is used in its place."),
            ("""{ "ContentHosts": ["a", "b"], "CipherKey": "key", "LargestDownloadMegabytes": 16.5, """ + others + " }",
                "LargestDownloadMegabytes in " + path + " is the number 16.5, not"),
            ("""{ "ContentHosts": ["a", "b"], "CipherKey": "key", "LargestDownloadMegabytes": 4096000000, """ + others + " }",
                "LargestDownloadMegabytes in " + path + " is the number 4096000000, not"),
            ("""{ "ContentHosts": ["a", "b"], "CipherKey": "key", "LargestDownloadMegabytes": "9", """ + others + " }",
                "LargestDownloadMegabytes in " + path + " is a text, not a whole number of at least 1: 16 is used"),
            ("""{ "ContentHosts": ["a", "b"], "CipherKey": "key", """ + others + " }",
                "LargestDownloadMegabytes in " + path + " is missing: 16 is used in its place."),
        ];
        foreach ((string values, string said) in cases)
        {
            SafeFile.Write(path, values);
            AppSettings settings = AppSettings.Read(path);
            Assert.Equal(["a", "b"], settings.ContentHosts);
            Assert.Equal(("key", "https://example.invalid/rate", "qplusq", 16),
                (settings.CipherKey, settings.StoreLink, settings.LinkPlusMarker, settings.LargestDownloadMegabytes));
            LogEntry error = Assert.Single(host.TakeErrors());
            Assert.StartsWith(said, error.Message);
            Assert.Equal("", error.Stack);
        }

        SafeFile.Write(path, """{ "ContentHosts": ["a", 1], "CipherKey": 31415, "LargestDownloadMegabytes": 2, """ + others + " }");
        AppSettings mixed = AppSettings.Read(path);
        Assert.Equal(([], "", 2, "7"), (mixed.ContentHosts, mixed.CipherKey, mixed.LargestDownloadMegabytes, mixed.AppStoreId));
        Assert.Equal(
            [
                "ContentHosts in " + path + " is a list, not a list of host names: [] is used in its place.",
                "CipherKey in " + path + " is a number, not a text: \"\" is used in its place.",
            ],
            host.TakeErrors().Select(entry => entry.Message));

        foreach (string unreadable in new[] { "{ \"ContentHosts\": [\"a\"", "[\"a\", \"b\"]" })
        {
            SafeFile.Write(path, unreadable);
            Assert.Empty(AppSettings.Read(path).ContentHosts);
            Assert.StartsWith(path + " could not be read: ", Assert.Single(host.TakeErrors()).Message);
        }
    }
}
