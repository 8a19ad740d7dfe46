/*
 * Condenses a log entry or an exception into the name, reason and stack that go into an error
 * report. For a log entry, From reads the type out of the message text; for an exception, it asks
 * the object itself and writes out its frames with Describe. ExceptionHunter groups failures by a
 * digest of the stack, so changing the text of a frame also changes which failures count as the
 * same.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Hueknot.Services.Analytics;

/// <summary>A failure, condensed for its report.</summary>
public sealed partial record ExceptionInfo(string name, string reason, string stack)
{
    private const string FrameMarker = " at ";
    private const string ScriptTraceMarker = "stack traceback:";

    /// <summary>Where the message names no type, the name is made from the kind of log entry.</summary>
    public static ExceptionInfo From(LogEntry entry)
    {
        var info = new ExceptionInfo($"Vantor{entry.Type}", entry.Message, entry.Stack);
        if (entry.Type == LogType.Exception && entry.Message.Contains("Exception")
            && TypedMessage().Match(entry.Message) is { Success: true } typed)
            return info.Refined(Trimmed(typed, "errorType"), Trimmed(typed, "errorMessage"));

        if (entry.Type == LogType.Error && entry.Message.StartsWith("Unhandled Exception:", StringComparison.Ordinal)
            && UnhandledMessage().Match(entry.Message) is { Success: true } unhandled)
            return info.RefinedAsUnhandled(Trimmed(unhandled, "exceptionName"), Trimmed(unhandled, "exceptionDetail"));

        return info;
    }

    /// <summary>
    /// An exception that was never thrown has no frames, so its stack is empty and ExceptionHunter
    /// groups it by its reason instead.
    /// </summary>
    public static ExceptionInfo From(Exception exception, string? message = null) => new(
        exception.GetType().Name,
        string.IsNullOrEmpty(message) ? exception.Message : $"{exception.Message}\n***{message}",
        string.Join('\n', new StackTrace(exception, fNeedFileInfo: true).GetFrames().Select(Describe)));

    [GeneratedRegex(@"^(?<errorType>\S+):\s*(?<errorMessage>.*)", RegexOptions.Singleline)]
    private static partial Regex TypedMessage();

    [GeneratedRegex(@"^Unhandled\s+Exception:\s*(?<exceptionName>\S+):\s*(?<exceptionDetail>.*)", RegexOptions.Singleline)]
    private static partial Regex UnhandledMessage();

    private static string Trimmed(Match match, string group) => match.Groups[group].Value.Trim();

    private static string Describe(StackFrame frame)
    {
        MethodBase? method = frame.GetMethod();
        IEnumerable<string> parameters = method?.GetParameters().Select(p => $"{p.ParameterType.Name} {p.Name}") ?? [];
        string line = $"{method?.DeclaringType?.Name}.{method?.Name} ({string.Join(", ", parameters)}) ";

        if (frame.GetFileName()?.Replace('\\', '/') is not { } file || file.Equals("unknown", StringComparison.OrdinalIgnoreCase))
            return line;
        // "C:/work/Assets/Game/A.cs" is cut to "/Assets/Game/A.cs", which doesn't depend on the
        // build folder. Searching with the leading slash first keeps a folder like "myassets/"
        // from matching too early; without any match the whole path stays.
        int start = file.IndexOf("/assets/", StringComparison.OrdinalIgnoreCase);
        if (start < 0)
            start = file.IndexOf("assets/", StringComparison.OrdinalIgnoreCase);
        return $"{line}(at {file[Math.Max(0, start)..]}:{frame.GetFileLineNumber()})";
    }

    /// <summary>
    /// An empty part leaves the value the record already has.
    /// </summary>
    private ExceptionInfo Refined(string type, string message) =>
        new(type.Length > 0 ? type : name, message.Length > 0 ? message : reason, stack);

    /// <summary>Such a message carries its frames in its text; they move to the stack.</summary>
    private ExceptionInfo RefinedAsUnhandled(string type, string detail)
    {
        // The namespace goes first, because the script check below compares the bare type name.
        if (type.LastIndexOf('.') is > 0 and int dot)
            type = type[(dot + 1)..];

        string message = detail, fullStack = stack;
        // "boom at A.B () at C.D ()" leaves "boom" as the message and adds "A.B ()" and "C.D ()"
        // to the stack, a line each.
        if (detail.IndexOf(FrameMarker, StringComparison.Ordinal) is > 0 and int frames)
        {
            message = detail[..frames];
            fullStack += "\n" + detail[(frames + 3)..]
                .Replace(FrameMarker, "\n").Replace("in <filename unknown>:0", "").Replace("[0x00000]", "").Trim();
        }
        // This cuts the message again from the full detail, so its result replaces the cut made
        // above, while the stack keeps what both steps add.
        if (type == "LuaScriptException" && detail.Contains(".lua")
            && detail.IndexOf(ScriptTraceMarker, StringComparison.Ordinal) is > 0 and int trace)
        {
            message = detail[..trace];
            fullStack += "\n" + detail[(trace + ScriptTraceMarker.Length)..].Replace(" [", " \n[").Trim();
        }
        return Refined(type, message) with { stack = fullStack };
    }
}
