/*
 * Tests three things: mapping locale tags to languages, choosing which links may be opened, and
 * reading the deployment values in appsettings.json. The settings tests write a file with
 * SafeFile, read it through AppSettings.Read, then compare both the values and the logged errors.
 * The host is made first, since it collects the errors and the opened links. TakeErrors is called
 * after each read, so that a check sees only the errors of its own round.
 */
using Hueknot.Engine.Hosting;
using System.Text.Json;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Tests.Platform;

public class SystemTests
{
    /// <summary>
    /// The script outranks the region: zh-Hans-HK is Simplified by its Hans, while zh-TW has no
    /// script and is Traditional by its region. An empty tag falls back to English, but a language
    /// that is not covered gives Unknown.
    /// </summary>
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
        // Besides other schemes, these hold a bare path and a text that a command line would take
        // for an option.
        string?[] bad = [null, "", "--help", "/bin/sh", "file:///etc/passwd", "ms-settings:x"];

        Assert.All(good, link => Assert.True(UrlOpener.Open(link)));
        Assert.All(bad, link => Assert.False(UrlOpener.Open(link)));
        // The good links must arrive unchanged, with their percent escapes neither decoded nor
        // doubled, and no refused link may be among them.
        Assert.Equal(good, host.OpenedUrls);
    }

    [IsolatedFact]
    public void A_deployment_value_that_is_missing_or_does_not_fit_takes_its_default_alone()
    {
        using var host = new HeadlessHost();
        string path = Folders.Data + "/appsettings.json";
        // Valid values spliced into each case, so that the one under test is the sole cause of an
        // error. The text has no braces of its own; each case opens and closes the object around
        // it.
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
        // The five cases are a number below the minimum, a fraction, a number above int.MaxValue
        // (2147483647), a number written as text, and a missing key. Each gives 16, and the text
        // "9" is not converted.
        foreach ((string values, string said) in cases)
        {
            SafeFile.Write(path, values);
            AppSettings settings = AppSettings.Read(path);
            Assert.Equal(["a", "b"], settings.ContentHosts);
            Assert.Equal(("key", "https://example.invalid/rate", "qplusq", 16),
                (settings.CipherKey, settings.StoreLink, settings.LinkPlusMarker, settings.LargestDownloadMegabytes));
            // Exactly one error, so the neighbours were accepted without complaint. Some expected
            // messages stop early, hence StartsWith below.
            LogEntry error = Assert.Single(host.TakeErrors());
            Assert.StartsWith(said, error.Message);
            Assert.Equal("", error.Stack);
        }

        // Two faults in one file: each is reported and replaced by itself. The list is dropped
        // whole for its one entry that is not a text, while 2 is in range and stays.
        SafeFile.Write(path, """{ "ContentHosts": ["a", 1], "CipherKey": 31415, "LargestDownloadMegabytes": 2, """ + others + " }");
        AppSettings mixed = AppSettings.Read(path);
        Assert.Equal(([], "", 2, "7"), (mixed.ContentHosts, mixed.CipherKey, mixed.LargestDownloadMegabytes, mixed.AppStoreId));
        Assert.Equal(
            [
                "ContentHosts in " + path + " is a list, not a list of at least one host name: [] is used in its place.",
                "CipherKey in " + path + " is a number, not a text: \"\" is used in its place.",
            ],
            host.TakeErrors().Select(entry => entry.Message));

        (string Text, string Said)[] unreadable =
        [
            ("{ \"ContentHosts\": [\"a\"", "it is not JSON: the parser stopped at line 1, byte 23."),
            ("not json {\n", "it is not JSON: the parser stopped at line 1, byte 2."),
            ("{\n  \"ContentHosts\": [\"a\nb\"]\n}", "it is not JSON: the parser stopped at line 2, byte 22."),
            ("[\"a\", \"b\"]", "it holds a list, not an object of values."),
        ];
        foreach ((string text, string said) in unreadable)
        {
            SafeFile.Write(path, text);
            // With the whole file unreadable there is one error for the file, not one for each
            // value.
            Assert.Empty(AppSettings.Read(path).ContentHosts);
            LogEntry error = Assert.Single(host.TakeErrors());
            Assert.Equal((path + " could not be read: " + said, ""), (error.Message, error.Stack));
        }
    }

    [IsolatedFact]
    public void A_host_is_read_without_a_scheme_and_a_slash_and_an_entry_that_is_no_host_is_said_and_left_out_alone()
    {
        using var host = new HeadlessHost();
        string path = Folders.Data + "/appsettings.json";
        (string Written, string? Read)[] entries =
        [
            ("cdn-a.example.com", "cdn-a.example.com"),
            ("Cdn.Example:18443", "Cdn.Example:18443"),
            ("west", "west"),
            ("127.0.0.1:443", "127.0.0.1:443"),
            ("[::1]:65535", "[::1]:65535"),
            ("[2001:db8::7]", "[2001:db8::7]"),
            ("https://cdn.example:18443/", "cdn.example:18443"),
            ("HTTPS://cdn.example", "cdn.example"),
            ("cdn.example/", "cdn.example"),
            ("https://[::1]:8443/", "[::1]:8443"),
            ("http://cdn.example", null),
            ("https://https://cdn.example/", null),
            ("https://", null),
            ("", null),
            ("cdn.example/pics", null),
            ("/pics/", null),
            ("cdn.example//", null),
            ("cdn example", null),
            (" cdn.example", null),
            ("cdn.example\n", null),
            ("cdn.example:0", null),
            ("cdn.example:65536", null),
            ("cdn.example:08443", null),
            ("cdn.example:", null),
            ("user@cdn.example", null),
            ("cdn.example?x=1", null),
            ("cdn..example", null),
            ("-cdn.example", null),
            ("1.2.3", null),
            ("256.1.1.1", null),
            ("010.0.0.1", null),
            ("::1", null),
            ("[::1", null),
            ("[fe80::1%eth0]", null),
            ("[127.0.0.1]", null),
        ];
        // Builds the message expected for a refused entry. A line break in the entry is shown as a
        // backslash and an n, which keeps the message on one line.
        string Said(string written) =>
            "ContentHosts in " + path + " holds \"" + written.Replace("\n", "\\n") + "\""
            + ", which is not a DNS name, an IPv4 address or an IPv6 address in brackets, with an optional :port from 1 to 65535,"
            + " once a leading https:// and a trailing / are taken off: it is left out.";
        // The serializer escapes quotes and control characters, so odd entries reach the reader as
        // written instead of breaking the JSON.
        string Hosts(IEnumerable<string> written) => $$"""{ "ContentHosts": {{JsonSerializer.Serialize(written)}} }""";

        SafeFile.Write(path, Hosts(entries.Select(entry => entry.Written)));
        // OfType drops the nulls, which leaves the accepted hosts in the order they were written.
        Assert.Equal(entries.Select(entry => entry.Read).OfType<string>(), AppSettings.Read(path).ContentHosts);
        // The file holds nothing but ContentHosts, so errors about the other, missing values are
        // filtered out here.
        List<LogEntry> errors = host.TakeErrors().Where(error => error.Message.StartsWith("ContentHosts")).ToList();
        Assert.Equal(entries.Where(entry => entry.Read is null).Select(entry => Said(entry.Written)),
            errors.Select(error => error.Message));
        Assert.All(errors, error => Assert.Equal("", error.Stack));

        // A list left with no host is out of range, as an empty one is.
        const string noHost = ": [] is used in its place.";
        foreach ((string[] written, string said) in new[]
        {
            (new[] { "http://cdn.example", "cdn.example/pics" }, "is a list, not a list of at least one host name" + noHost),
            ([], "is an empty list, not a list of at least one host name" + noHost),
        })
        {
            SafeFile.Write(path, Hosts(written));
            Assert.Empty(AppSettings.Read(path).ContentHosts);
            // Refused entries are named one by one, then the list as a whole: three messages for
            // the two bad hosts, and just one for the empty list.
            Assert.Equal([.. written.Select(Said), "ContentHosts in " + path + " " + said],
                host.TakeErrors().Where(error => error.Message.StartsWith("ContentHosts")).Select(error => error.Message));
        }
    }
}
