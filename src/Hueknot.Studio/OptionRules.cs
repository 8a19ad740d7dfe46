using System.CommandLine;
using System.CommandLine.Completions;
using System.CommandLine.Parsing;
using System.Globalization;
using Hueknot.Data.Saves;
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

    private const string WritableTaken = "a folder that can be made and written";

    /// <summary>None when the table does not read, which <see cref="InTable"/> says before any id is looked for.</summary>
    private static readonly Lazy<int[]> s_Levels =
        new(() => [.. (ShippedLevel.Levels.Rows ?? []).Select(row => row.levelId).Order()]);

    /// <inheritdoc cref="s_Levels"/>
    private static readonly Lazy<int[]> s_Challenges =
        new(() => [.. (ShippedLevel.Challenges.Rows ?? []).Select(row => row.levelId).Order()]);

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
        option.CustomParser = InTable(table, Parser(option.Name, () => OneWithin(table), text => ReadId(text, table)), 0);
        return option;
    }

    /// <inheritdoc cref="OneOf(Option{int}, Table)"/>
    public static Option<int?> OneOf(this Option<int?> option, Table table)
    {
        var parse = Parser(option.Name, () => OneWithin(table), text => ReadId(text, table));
        option.CustomParser = InTable<int?>(table, argument => parse(argument), null);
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
    /// A folder that the command writes, tried while the command line is read: one that cannot be written would otherwise be
    /// found only once the game has played. Trying it leaves nothing, so that a command line refused, or one that asks for
    /// help, makes no folder; the command makes it as it first writes there.
    /// </summary>
    public static Option<DirectoryInfo> Writable(this Option<DirectoryInfo> option)
    {
        option.CustomParser = WritableFolder(option.Name);
        return option;
    }

    /// <summary>The same, with a folder to write when none is given, which is tried as one given would be.</summary>
    public static Option<DirectoryInfo> Writable(this Option<DirectoryInfo> option, Func<string> byDefault)
    {
        option.DefaultValueFactory = argument => TryWriting(argument, option.Name, byDefault(), isDefault: true);
        return option.Writable();
    }

    /// <inheritdoc cref="Writable(Option{DirectoryInfo})"/>
    public static Argument<DirectoryInfo> Writable(this Argument<DirectoryInfo> folder)
    {
        folder.CustomParser = WritableFolder(folder.Name);
        return folder;
    }

    /// <summary>One of the names that <paramref name="choices"/> answers, which its refusal lists.</summary>
    public static Option<string> OneOf(this Option<string> option, Func<IEnumerable<string>> choices)
    {
        option.CustomParser = argument =>
        {
            string text = argument.Tokens[^1].Value;
            string[] names = [.. choices()];
            if (names.Contains(text))
                return text;
            argument.AddError(Refusal(option.Name, $"one of {string.Join(", ", names)}", text));
            return null;
        };
        option.CompletionSources.Add(_ => choices().Select(name => new CompletionItem(name)));
        return option;
    }

    /// <summary>An option of shipped levels or challenges given as A-B or A, in that order, once as every other option.</summary>
    public static Option<int[]> Range(string name, string description, Table table) => new(name)
    {
        Description = description,
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = InTable(table, argument =>
        {
            string text = argument.Tokens[^1].Value;
            if (ReadRange(text, table) is { } ids)
                return ids;
            argument.AddError(Refusal(name, $"A-B or A within {Span(table)}", text));
            return [];
        }, []),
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

    /// <summary>
    /// A data folder whose save has not passed the first of the levels asked for, or level 1 when neither levels nor
    /// challenges are: booting passes the levels before it but takes no save back, so the game would offer a later one.
    /// </summary>
    public static Option<DirectoryInfo> NotPast(this Option<DirectoryInfo> data, Option<int[]> levels, Option<int[]> challenges)
    {
        data.Validators.Add(result =>
        {
            string given = result.Tokens[^1].Value;
            int? first = result.GetResult(levels)?.Tokens is [.., var levelsGiven]
                ? ReadRange(levelsGiven.Value, Table.Levels)?[0]
                : result.GetResult(challenges) is null ? 1 : null;
            if (first is { } level && PlayerDataProxy.CurrentLevelIn(given) is { } current && current > level)
                result.AddError(Refusal(data.Name, $"a folder whose save has not passed level {level}", given,
                    $"its save has passed level {current - 1}"));
        });
        return data;
    }

    /// <summary>
    /// Why a headless game that is given no data folder cannot play in the temporary folder, as a refusal of the variable
    /// that names it; null when it can.
    /// </summary>
    public static string? TemporaryFolderRefusal()
    {
        string folder = Path.TrimEndingDirectorySeparator(Path.GetTempPath());
        try
        {
            Directory.Delete(Directory.CreateTempSubdirectory("hueknot-").FullName);
            return null;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            string fault = Path.Exists(folder) ? WriteFault(folder) ?? "it cannot be written" : "there is no such folder";
            return Refusal("TMPDIR", "a folder that can be written", folder, fault);
        }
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

    /// <summary>For a refusal of a value that is not in the table, which may hold no row.</summary>
    private static string Span(Table table) => Ids(table) is [var first, ..] and [.., var last] ? $"{first}-{last}" : "none";

    private static string OneWithin(Table table) => $"{(table == Table.Levels ? "a level" : "a challenge")} within {Span(table)}";

    private static int? ReadWhole(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : null;

    private static int? ReadId(string text, Table table) => ReadWhole(text) is { } id && Ids(table).Contains(id) ? id : null;

    /// <summary>
    /// A value is read in its table. One that does not read refuses every value by the line that says why: no game is started
    /// then, which would read the table again and say it once more.
    /// </summary>
    private static Func<ArgumentResult, T> InTable<T>(Table table, Func<ArgumentResult, T> parse, T none) => argument =>
    {
        string? fault = table == Table.Levels ? ShippedLevel.Levels.Fault : ShippedLevel.Challenges.Fault;
        if (fault is null)
            return parse(argument);
        argument.AddError(fault);
        return none;
    };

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

    private static Func<ArgumentResult, DirectoryInfo> WritableFolder(string name) =>
        argument => TryWriting(argument, name, argument.Tokens[^1].Value, isDefault: false);

    private static DirectoryInfo TryWriting(ArgumentResult argument, string name, string path, bool isDefault)
    {
        if (WriteFault(path) is { } fault)
            argument.AddError(Refusal(name, WritableTaken, path, fault, isDefault));
        return new DirectoryInfo(path);
    }

    /// <summary>
    /// Why nothing can be written in <paramref name="path"/>, in words of its own: the system's would name the file that
    /// tried it, and call a file in the way one that cannot be found. The system is asked: the folders that are missing are
    /// made and a file is written in the last, and all of them are removed again, the parents too.
    /// </summary>
    private static string? WriteFault(string path)
    {
        if (path.Length == 0 || path.Contains('\0'))
            return "it is not a path";
        // Deepest first, as they are removed.
        List<string> missing = [];
        for (var above = new DirectoryInfo(path); !above.Exists; above = above.Parent)
        {
            if (File.Exists(above.FullName))
                return $"{above.FullName} is a file";
            missing.Add(above.FullName);
            if (above.Parent is null)
                return "it cannot be made";
        }
        try
        {
            Directory.CreateDirectory(path);
            Probe(path);
            return null;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return error is PathTooLongException ? "a name in it is too long"
                : SafeFile.IsDiskFull(error) ? "the disk is full"
                : Directory.Exists(path) ? "it cannot be written" : "it cannot be made";
        }
        finally
        {
            missing.Where(Directory.Exists).ToList().ForEach(RemoveIfEmpty);
        }
    }

    /// <summary>
    /// Writes a byte to a new file in <paramref name="folder"/>, which goes when it is closed. A file or a link that already
    /// has its name is neither opened nor followed, and the next name is tried.
    /// </summary>
    private static void Probe(string folder)
    {
        for (int attempt = 1; ; attempt++)
        {
            string path = Path.Combine(folder, $".probe-{Environment.ProcessId}{(attempt == 1 ? "" : $"-{attempt}")}");
            try
            {
                using var probe = new FileStream(
                    path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
                probe.WriteByte(0);
                return;
            }
            catch (IOException) when (attempt < 10 && IsTaken(path))
            {
            }
        }
    }

    /// <summary>Whether anything has the name: a file, a folder, or a link, even one to nothing.</summary>
    private static bool IsTaken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>One that something else has written in since it was made is left to it.</summary>
    private static void RemoveIfEmpty(string folder)
    {
        try
        {
            Directory.Delete(folder);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
        }
    }

    /// <param name="isDefault">Whether the value refused is the option's default, which was not given.</param>
    private static string Refusal(string name, string what, string given, string? why = null, bool isDefault = false) =>
        $"{name} takes {what}, not {(isDefault ? "its default " : "")}\"{given}\"{(why is null ? "" : $": {why}")}.";
}
