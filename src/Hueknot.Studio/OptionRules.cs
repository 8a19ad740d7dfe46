using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Hueknot.Engine.Platform;
using Hueknot.Studio.Braids;

namespace Hueknot.Studio;

/// <summary>
/// What an option takes, declared beside it: a value outside it is refused while the command line is read, in one line that
/// names the option, before a game is started or a line of results is printed.
/// </summary>
/// <remarks>
/// Each rule is the option's parser rather than a validator: validators run before the value is converted, and one that
/// asks for a value that does not convert throws. So a value that is not a number is refused in the same words. A rule
/// between two options is a validator, and reads what was given.
/// </remarks>
internal static class OptionRules
{
    /// <summary>What <see cref="SlotPairs"/> takes, for its option's help as well.</summary>
    public const string SlotPairsTaken = "pairs of slot digits, from and to, such as 0342 for 0 to 3 and then 4 to 2";

    private static readonly Lazy<int[]> s_Levels = new(() => [.. ShippedLevel.Table().Select(row => row.levelId).Order()]);
    private static readonly Lazy<int[]> s_Challenges =
        new(() => [.. ShippedLevel.ChallengeTable().Select(row => row.levelId).Order()]);

    /// <summary>The level that opens each challenge.</summary>
    private static readonly Lazy<Dictionary<int, int>> s_Openers =
        new(() => ShippedLevel.ChallengeTable().ToDictionary(row => row.levelId, row => row.unlockLevelID));

    /// <summary>The ids of the shipped normal levels or challenges.</summary>
    public enum Table { Levels, Challenges }

    /// <summary>A count or seed: 0 or more. A seed's sign is no use, since <see cref="Random"/> folds it away.</summary>
    public static Option<int> NotNegative(this Option<int> option)
    {
        option.CustomParser =
            Parser<int>(option.Name, () => "a whole number, 0 or more", text => ReadWhole(text) is >= 0 and var value ? value : null);
        return option;
    }

    /// <summary>A length of time: a number, 0 or more.</summary>
    public static Option<float> NotNegative(this Option<float> option)
    {
        option.CustomParser = Parser<float>(option.Name, () => "a number, 0 or more", text =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            && float.IsFinite(value) && value >= 0 ? value : null);
        return option;
    }

    /// <summary>One shipped level or challenge.</summary>
    public static Option<int> OneOf(this Option<int> option, Table table)
    {
        option.CustomParser = Parser(option.Name, () => OneWithin(table), text => ReadId(text, table));
        return option;
    }

    /// <inheritdoc cref="OneOf(Option{int}, Table)"/>
    public static Option<int?> OneOf(this Option<int?> option, Table table)
    {
        var parse = Parser(option.Name, () => OneWithin(table), text => ReadId(text, table));
        option.CustomParser = argument => parse(argument);
        return option;
    }

    /// <summary>
    /// Moves as the game writes them, each the slot moved from and the slot moved to. They are made by taps, so the game's
    /// mark of a hammer blow is refused with any other letter; whether the slots exist is a matter for each level.
    /// </summary>
    public static Option<string> SlotPairs(this Option<string> option)
    {
        option.CustomParser = argument =>
        {
            string text = argument.Tokens[^1].Value;
            if (text.Length > 0 && text.Length % 2 == 0 && text.All(char.IsAsciiDigit))
                return text;
            argument.AddError(Refusal(option.Name, SlotPairsTaken, text));
            return "";
        };
        return option;
    }

    /// <summary>
    /// A folder that the command writes. It is made, and a file is written there and deleted, while the command line is
    /// read: a folder that cannot be written would otherwise be found only once the game has played.
    /// </summary>
    public static Option<DirectoryInfo> Writable(this Option<DirectoryInfo> option)
    {
        option.CustomParser = WritableFolder(option.Name);
        return option;
    }

    /// <inheritdoc cref="Writable(Option{DirectoryInfo})"/>
    public static Argument<DirectoryInfo> Writable(this Argument<DirectoryInfo> folder)
    {
        folder.CustomParser = WritableFolder(folder.Name);
        return folder;
    }

    /// <summary>An option of shipped levels or challenges given as A-B or A, in that order.</summary>
    public static Option<int[]> Range(string name, string description, Table table) => new(name)
    {
        Description = description,
        CustomParser = argument =>
        {
            string text = argument.Tokens[^1].Value;
            if (ReadRange(text, table) is { } ids)
                return ids;
            argument.AddError(Refusal(name, $"A-B or A within {Span(table)}", text));
            return [];
        },
    };

    /// <summary>
    /// Challenges that the levels asked for will open. Each opens once its level is passed, and the save is advanced to the
    /// first level asked for: so by the last one every challenge is open but those whose level lies past it. Without levels
    /// asked for, it is advanced past the level of each challenge asked for.
    /// </summary>
    public static Option<int[]> OpenedBy(this Option<int[]> challenges, Option<int[]> levels)
    {
        challenges.Validators.Add(result =>
        {
            string given = result.Tokens[^1].Value;
            if (result.GetResult(levels)?.Tokens is not [.., var levelsGiven]
                || ReadRange(levelsGiven.Value, Table.Levels) is not [.., int last])
                return;
            int[] shut = [.. (ReadRange(given, Table.Challenges) ?? []).Where(challenge => s_Openers.Value[challenge] > last)];
            if (shut is [var first, ..])
                result.AddError(Refusal(challenges.Name, $"challenges that {levels.Name} open", given,
                    $"level {s_Openers.Value[first]} opens challenge {first}"));
        });
        return challenges;
    }

    /// <summary>A-B or A, with both ends in the table, so that no range is made longer than the table.</summary>
    private static int[]? ReadRange(string text, Table table)
    {
        string[] ends = text.Split('-');
        return ends.Length <= 2 && ReadId(ends[0], table) is { } first && ReadId(ends[^1], table) is { } last && first <= last
            && Enumerable.Range(first, last - first + 1).ToArray() is var ids && ids.All(Ids(table).Contains)
                ? ids
                : null;
    }

    private static int[] Ids(Table table) => (table == Table.Levels ? s_Levels : s_Challenges).Value;

    private static string Span(Table table) => $"{Ids(table)[0]}-{Ids(table)[^1]}";

    private static string OneWithin(Table table) => $"{(table == Table.Levels ? "a level" : "a challenge")} within {Span(table)}";

    private static int? ReadWhole(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : null;

    private static int? ReadId(string text, Table table) => ReadWhole(text) is { } id && Ids(table).Contains(id) ? id : null;

    /// <summary>Reads the last value given; null from <paramref name="read"/> refuses it.</summary>
    /// <param name="what">What the option takes, looked up only for a refusal.</param>
    private static Func<ArgumentResult, T> Parser<T>(string name, Func<string> what, Func<string, T?> read) where T : struct =>
        argument =>
        {
            string text = argument.Tokens[^1].Value;
            if (read(text) is { } value)
                return value;
            argument.AddError(Refusal(name, what(), text));
            return default;
        };

    private static Func<ArgumentResult, DirectoryInfo?> WritableFolder(string name) => argument =>
    {
        string text = argument.Tokens[^1].Value;
        if (WriteFault(text) is not { } fault)
            return new DirectoryInfo(text);
        argument.AddError(Refusal(name, "a folder that can be made and written", text, fault));
        return null;
    };

    /// <summary>
    /// Why nothing can be written in <paramref name="path"/>, in words of its own: the system's would name the file that
    /// tried it, and call a file in the way one that cannot be found.
    /// </summary>
    private static string? WriteFault(string path)
    {
        if (path.Length == 0 || path.Contains('\0'))
            return "it is not a path";
        for (var above = new DirectoryInfo(path); above is not null; above = above.Parent)
        {
            if (File.Exists(above.FullName))
                return $"{above.FullName} is a file";
        }
        try
        {
            Directory.CreateDirectory(path);
            using var probe = new FileStream(Path.Combine(path, $".probe-{Environment.ProcessId}"),
                FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
            return null;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return SafeFile.IsDiskFull(error) ? "the disk is full"
                : Directory.Exists(path) ? "it cannot be written" : "it cannot be made";
        }
    }

    private static string Refusal(string name, string what, string given, string? why = null) =>
        $"{name} takes {what}, not \"{given}\"{(why is null ? "" : $": {why}")}.";
}
