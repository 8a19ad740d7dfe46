using System.Diagnostics;
using System.Text.Json;
using System.Xml;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Scene;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>
/// One line of the log. Only what nothing foresaw carries a <paramref name="Stack"/>, an exception or a check of the code that
/// failed: an error was foreseen by the code that wrote it, and its message says what, where and why.
/// </summary>
public sealed record LogEntry(LogType Type, string Message, string Stack)
{
    public bool IsFailure => Type is LogType.Error or LogType.Assert or LogType.Exception;

    /// <summary>
    /// Whether it is an error that says a file that ships with the game is missing or does not read: the install is damaged,
    /// which is so from the start, whatever the player does.
    /// </summary>
    public bool IsDamagedInstall { get; init; }

    public override string ToString() => Stack.Length == 0 ? $"[{Type}] {Message}" : $"[{Type}] {Message}\n{Stack.TrimEnd()}";
}

/// <summary>The engine's log. Any thread may write.</summary>
public static class Log
{
    /// <summary>Raised on the writing thread.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogType.Log, message, ""));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogType.Warning, message, ""));

    /// <summary>
    /// A fault that the caller foresaw and handles. Its message is all that is kept of it, without a trace, and on one line:
    /// a message that quotes what did not read, as a parser's does, has the line breaks of that text folded into spaces.
    /// </summary>
    public static void Error(string message) => Written?.Invoke(OneLine(message));

    /// <summary>An error, as <see cref="Error"/>, that says a file that ships with the game is missing or does not read.</summary>
    public static void DamagedInstall(string message) => Written?.Invoke(OneLine(message) with { IsDamagedInstall = true });

    /// <summary>An exception that nothing foresaw, with its trace.</summary>
    public static void Exception(Exception exception) => Unforeseen(exception.Message, exception);

    /// <summary>
    /// What a handler that catches every exception logs. A fault of a kind that the code foresees (<see cref="IsForeseen"/>) is
    /// an error of <paramref name="message"/> alone, which says what, where and why; any other exception keeps its trace, as
    /// with <see cref="Exception(System.Exception)"/>, and its type leads the message.
    /// </summary>
    /// <param name="isDamagedInstall">Whether what did not read ships with the game, as <see cref="DamagedInstall"/>.</param>
    public static void Caught(string message, Exception exception, bool isDamagedInstall = false)
    {
        if (!IsForeseen(exception))
            Unforeseen(message, exception);
        else if (isDamagedInstall)
            DamagedInstall(message);
        else
            Error(message);
    }

    /// <summary>A file or folder that cannot be read or written, or data that does not parse or runs past its bound.</summary>
    public static bool IsForeseen(Exception exception) =>
        SafeFile.IsFileError(exception) || exception is InvalidDataException or JsonException or FormatException or XmlException;

    /// <summary>A check of the code that failed, with the trace of its caller, which places it.</summary>
    [StackTraceHidden]
    public static void Assert(string message) =>
        Written?.Invoke(new LogEntry(LogType.Assert, message, new StackTrace(fNeedFileInfo: true).ToString()));

    /// <summary>Runs a callback of the game's; what it throws is logged, and the frame goes on.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T>? callback)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Puts a question to the game's code; if that throws, it is logged and the answer is no.</summary>
    internal static bool Ask<T>(T argument, Func<T, bool> question)
    {
        try
        {
            return question(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
            return false;
        }
    }

    private static LogEntry OneLine(string message) => new(LogType.Error, message.ReplaceLineEndings(" "), "");

    private static void Unforeseen(string message, Exception exception) => Written?.Invoke(
        new LogEntry(LogType.Exception, $"{exception.GetType().Name}: {message}", StackOf(exception)));

    private static string StackOf(Exception exception) =>
        exception.InnerException is { } cause ? $"{exception.StackTrace}\nCaused by {cause}" : exception.StackTrace ?? "";
}
