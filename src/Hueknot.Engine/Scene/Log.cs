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
/// One line of the log. Only an exception that nothing foresaw carries a <paramref name="Stack"/>: an error was foreseen by
/// the code that wrote it, and its message says what, where and why.
/// </summary>
public sealed record LogEntry(LogType Type, string Message, string Stack)
{
    public bool IsFailure => Type is LogType.Error or LogType.Assert or LogType.Exception;

    public override string ToString() => Stack.Length == 0 ? $"[{Type}] {Message}" : $"[{Type}] {Message}\n{Stack.TrimEnd()}";
}

/// <summary>The engine's log. Any thread may write.</summary>
public static class Log
{
    /// <summary>Raised on the writing thread.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogType.Log, message, ""));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogType.Warning, message, ""));

    /// <summary>A fault that the caller foresaw and handles. Its message is all that is kept of it, without a trace.</summary>
    public static void Error(string message) => Written?.Invoke(new LogEntry(LogType.Error, message, ""));

    /// <summary>An exception that nothing foresaw, with its trace.</summary>
    public static void Exception(Exception exception) => Written?.Invoke(
        new LogEntry(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", StackOf(exception)));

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

    private static string StackOf(Exception exception) =>
        exception.InnerException is { } cause ? $"{exception.StackTrace}\nCaused by {cause}" : exception.StackTrace ?? "";
}
