using System.Text;

namespace Hueknot.Studio.Shots;

/// <summary>
/// Passes on what the processes of the windows write on their error streams, each process's all at once as it ends, so that
/// those of two windows do not mix. An error of one line, such as a damaged install that every window finds, is said the
/// first time only; one with a trace, whose lines after the first say where it went wrong, is said whole each time.
/// </summary>
internal sealed class ErrorsOfWindows(TextWriter errors)
{
    private const string ErrorStart = "[Error] ";

    private readonly HashSet<string> m_Said = [];
    private readonly Lock m_Lock = new();

    /// <param name="lines">All that one process wrote on its error stream.</param>
    public void Pass(IReadOnlyList<string> lines)
    {
        var text = new StringBuilder();
        lock (m_Lock)
        {
            for (int i = 0; i < lines.Count; i++)
            {
                bool isOneLineError = lines[i].StartsWith(ErrorStart, StringComparison.Ordinal)
                    && (i + 1 == lines.Count || lines[i + 1].StartsWith('['));
                if (!isOneLineError || m_Said.Add(lines[i]))
                    text.AppendLine(lines[i]);
            }
            errors.Write(text);
        }
    }
}
