using System.Diagnostics;
using System.Globalization;
using EngineLog = Hueknot.Engine.Scene.Log;

namespace Hueknot.Framework.Core;

public enum DebugLevel { LOG, WARNING, ASSERT, EXCEPTION, ERROR, MAX }

/// <summary>The game's logger, for any thread. Errors also reach the exception capture.</summary>
public static class Debuger
{
    /// <summary>Messages below this level are dropped.</summary>
    public static DebugLevel debugLevel;

    public static bool EnableDebugTime;

    public static void Log(object? message)
    {
        if (debugLevel <= DebugLevel.LOG)
            EngineLog.Info(ProcssDataTime() + message);
    }

    public static void LogWarning(object? message)
    {
        if (debugLevel <= DebugLevel.WARNING)
            EngineLog.Warning(ProcssDataTime() + message);
    }

    public static void LogError(object? message)
    {
        if (debugLevel <= DebugLevel.ERROR)
            EngineLog.Error(ProcssDataTime() + message);
    }

    /// <summary>What a handler that catches every exception logs: see <see cref="EngineLog.Caught"/>.</summary>
    public static void LogCaught(string message, Exception exception)
    {
        if (debugLevel <= DebugLevel.ERROR)
            EngineLog.Caught(ProcssDataTime() + message, exception);
    }

    /// <summary>A check of the code that failed, with the trace of where it was made.</summary>
    [StackTraceHidden]
    public static void LogAssert(string message)
    {
        if (debugLevel <= DebugLevel.ASSERT)
            EngineLog.Assert(ProcssDataTime() + message);
    }

    /// <summary>What precedes a message: the time when <see cref="EnableDebugTime"/> is on, else nothing.</summary>
    public static string ProcssDataTime() =>
        EnableDebugTime ? string.Create(CultureInfo.InvariantCulture, $"  {Clock.Now:yyyy-MM-dd HH:mm:ss:fff}  ") : "";
}
