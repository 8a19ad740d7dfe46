using Hueknot.Engine.Assets;
using Hueknot.Engine.Platform;

namespace Hueknot.Studio.Braids;

/// <summary>
/// A level table as it lies beside the program, read once a process. The parser says a table that does not read in one line,
/// which is kept here rather than written: a command that needs the table ends with that line before a game starts, which
/// would read the table again and say it a second time.
/// </summary>
/// <param name="name">The resource path of the table, such as levelconfig.</param>
/// <param name="parse">Null when the text is no table, once it has logged why.</param>
internal sealed class ShippedTable<T>(string name, Func<string, List<T>?> parse)
{
    private readonly Lazy<(List<T>? Rows, string? Fault)> m_Read = new(() => Read(name, parse));

    /// <summary>Null when the table does not read.</summary>
    public List<T>? Rows => m_Read.Value.Rows;

    /// <summary>The line that says why the table does not read, as a game's log prints it; null when it reads.</summary>
    public string? Fault => m_Read.Value.Fault;

    private static (List<T>?, string?) Read(string name, Func<string, List<T>?> parse)
    {
        // The log is the whole process's: only what this thread writes as it reads is the table's.
        int reader = Environment.CurrentManagedThreadId;
        string? fault = null;
        void Keep(LogEntry entry)
        {
            if (entry.IsFailure && Environment.CurrentManagedThreadId == reader)
                fault ??= entry.ToString();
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
            return rows is null ? (null, fault ?? $"The level table {file} could not be read.") : (rows, null);
        }
        finally
        {
            Log.Written -= Keep;
        }
    }
}
