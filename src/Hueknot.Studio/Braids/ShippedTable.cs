using Hueknot.Engine.Assets;
using Hueknot.Engine.Platform;

namespace Hueknot.Studio.Braids;

/// <summary>
/// A level table as it lies beside the program, read once a process. The parser says a table that does not read in one line,
/// and each row that it leaves out for a level that an earlier row has, which are kept here rather than written: a command
/// that needs the table ends with that line before a game starts, which would read the table again and say it a second
/// time, and one that plays says them on its game's host.
/// </summary>
/// <param name="name">The resource path of the table, such as levelconfig.</param>
/// <param name="parse">Null when the text is no table, once it has logged why.</param>
internal sealed class ShippedTable<T>(string name, Func<string, List<T>?> parse)
{
    private readonly Lazy<(List<T>? Rows, string? Fault, string[] Faults)> m_Read = new(() => Read(name, parse));

    /// <summary>Null when the table does not read.</summary>
    public List<T>? Rows => m_Read.Value.Rows;

    /// <summary>The line that says why the table does not read, as a game's log prints it; null when it reads.</summary>
    public string? Fault => m_Read.Value.Fault;

    /// <summary>
    /// The lines that say the table is damaged, as a game's log prints them: <see cref="Fault"/>, or those of the rows left
    /// out since their level comes again. Empty when the table is whole.
    /// </summary>
    public IReadOnlyList<string> Faults => m_Read.Value.Faults;

    private static (List<T>?, string?, string[]) Read(string name, Func<string, List<T>?> parse)
    {
        // The log is the whole process's: only what this thread writes as it reads is the table's.
        int reader = Environment.CurrentManagedThreadId;
        List<string> said = [];
        void Keep(LogEntry entry)
        {
            if (entry.IsFailure && Environment.CurrentManagedThreadId == reader)
                said.Add(entry.ToString());
        }

        Log.Written += Keep;
        try
        {
            string file = $"{name}.json";
            List<T>? rows;
            try
            {
                rows = parse(File.ReadAllText($"{Folders.Resources}/{file}"));
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                Log.DamagedInstall(BuiltIn.MissingLine(file));
                rows = null;
            }
            catch (Exception error) when (SafeFile.IsFileError(error))
            {
                Log.DamagedInstall($"The level table {file} could not be read: {error.Message}");
                rows = null;
            }
            if (rows is not null)
                return (rows, null, [.. said]);
            string fault = said.FirstOrDefault() ?? $"The level table {file} could not be read.";
            return (null, fault, [fault]);
        }
        finally
        {
            Log.Written -= Keep;
        }
    }
}
