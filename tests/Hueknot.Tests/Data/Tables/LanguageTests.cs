/*
 * Checks how texts are looked up, what a broken table of texts does, and whether the shipped table
 * is consistent. The first two tests put their own table in place before DataManager.Init, which
 * reads it; the last parses the shipped file directly.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Hueknot.Data;
using Hueknot.Engine.Platform;
using Hueknot.Game;

namespace Hueknot.Tests.Data.Tables;

public class LanguageTests : DataTest
{
    [IsolatedFact]
    public void TextsFallBackToEnglishAndThenToTheirKeysAndTheFirstOfTwoCounts()
    {
        // Has to be set before Init, so that the German texts are the ones tried first.
        SystemFacts.Language = DeviceLanguage.German;
        // Englsh and English both name the fallback language, and the first of them in the file
        // wins, so "late" is answered with its key. Within a language too the first of two equal
        // keys counts, so "hi" is Hello.
        PutResource("Data/Language", """
            {"French": 3,
             "Englsh": {"hi":"Hello", "two":"One\\nTwo", "hi":"Hey", "":"nameless", "n":12, "bye":"Bye"},
             "English": {"hi":"Howdy", "late":"Too late"},
             "German": {"bye":"Tschüss"}}
            """);
        Assert.Equal("", DataHelper.GetLocalizationText("hi"));

        DataManager.Instance.Init();

        // A backslash followed by n becomes a line break, even in a key that is returned for want
        // of a text.
        Assert.Equal(["Tschüss", "Hello", "One\nTwo", "12", "late", "a\nb", ""],
            new[] { "bye", "hi", "two", "n", "late", @"a\nb", "" }.Select(DataHelper.GetLocalizationText));
        Assert.Equal(["language = Englsh, key = hi", "language = Englsh", "language = English"],
            Warnings.Select(warning => warning.Split(" , ")[1]));
    }

    [IsolatedTheory]
    [InlineData("""{"English": {"hi":"Hello" """, "LineNumber: 0")]
    [InlineData("""[{"English": {"hi":"Hello"}}]""", "It holds no object of languages.")]
    [InlineData("""{"x": 1}""", "It holds no texts.")]
    [InlineData("""{"English": {}, "German": ["hi"]}""", "It holds no texts.")]
    public void ATableThatDoesNotReadIsOneLineThatNamesIt_AndLeavesTheKeys(string table, string why)
    {
        PutResource("Data/Language", table);
        DataManager.Instance.Init();

        LogEntry error = Assert.Single(Host.TakeErrors());
        Assert.StartsWith("The table of texts Data/Language.json could not be read: ", error.Message);
        Assert.Contains(why, error.Message);
        Assert.Equal((LogType.Error, ""), (error.Type, error.Stack));
        Assert.Equal("hi", DataHelper.GetLocalizationText("hi"));
    }

    [IsolatedFact]
    public void TheShippedTextsHaveTheirKeysPlaceholdersAndNoKeyComesTwice()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Folders.Resources + "/Data/Language.json"));
        JsonProperty[] entries = [.. table.RootElement.GetProperty("English").EnumerateObject()];

        // EnumerateObject yields repeated properties one by one, where a dictionary would have
        // merged them unseen.
        Assert.Distinct(entries.Select(entry => entry.Name));
        Assert.All(entries, entry => Assert.Equal(Placeholders(entry.Name), Placeholders(entry.Value.GetString()!)));

        // Sorted, so a text may use its placeholders in another order than its key, but not drop
        // or repeat one.
        static IEnumerable<string> Placeholders(string text) =>
            Regex.Matches(text, @"\{\d\}").Select(match => match.Value).Order();
    }
}
