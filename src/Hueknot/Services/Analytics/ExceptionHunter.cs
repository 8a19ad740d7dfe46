using System.Collections;
using System.Text;
using Hueknot.Framework.Core;
using Hueknot.Services.Sdk;

namespace Hueknot.Services.Analytics;

/// <summary>Collects the failures logged on any thread, and reports them in batches, grouped by stack.</summary>
public sealed class ExceptionHunter : VantorSingleton<ExceptionHunter>
{
    private const float BatchInterval = 5.5f;
    private const float SendInterval = 0.5f;

    // A report that fails logs an error; reporting that one too would never end.
    [ThreadStatic]
    private static bool s_IsSending;

    private readonly ExceptionAgent m_ExceptionAgent = new();
    private readonly List<ExceptionInfo> m_CurExceptionList = [];
    private readonly Lock m_Lock = new();

    /// <summary>Any thread.</summary>
    public void AddErrorInfo(ExceptionInfo info)
    {
        lock (m_Lock)
            m_CurExceptionList.Add(info);
    }

    public void SendInfoDirectly(Dictionary<string, object> parameters)
    {
        s_IsSending = true;
        Log.Guard(parameters, static map => SDKManager.Instance?.SendFlurryEvent("act_error", map));
        s_IsSending = false;
    }

    /// <summary>Fits the runtime's notice of unhandled exceptions; it takes only those of the base type.</summary>
    public void _OnUncaughtExceptionHandler(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception exception && exception.GetType() == typeof(Exception))
            _HandleException(exception, message: null, uncaught: true);
    }

    /// <summary>Any thread.</summary>
    /// <param name="name">Takes the place of the name that would be read from the message.</param>
    public void _HandleException(string? name, string message, string stackTrace, LogType type)
    {
        var info = ExceptionInfo.From(new LogEntry(type, message, stackTrace));
        AddErrorInfo(string.IsNullOrEmpty(name) ? info : info with { name = name });
    }

    /// <summary>Any thread. Caught and uncaught exceptions are reported alike.</summary>
    /// <param name="message">Is added to the exception's own.</param>
    public void _HandleException(Exception exception, string? message, bool uncaught) =>
        AddErrorInfo(ExceptionInfo.From(exception, message));

    protected override void OnInit()
    {
        Log.Written += _OnLogCallbackHandler;
        StartRoutine(_Send());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Log.Written -= _OnLogCallbackHandler;
    }

    private void _OnLogCallbackHandler(LogEntry entry)
    {
        if (entry.IsFailure && entry.Message.Length > 0 && !s_IsSending)
            _HandleException(name: null, entry.Message, entry.Stack, entry.Type);
    }

    private IEnumerator _Send()
    {
        var groups = new OrderedDictionary<string, ExceptionSendInfo>();
        while (true)
        {
            yield return Wait.Seconds(BatchInterval);
            foreach (ExceptionInfo info in TakeBatch())
            {
                Count(groups, info.stack.Length > 0 ? info : info with { stack = "abstract stack: " + info.reason });
                yield return Wait.EndOfFrame;
            }
            foreach (var (digest, group) in groups)
            {
                SendInfoDirectly(m_ExceptionAgent.GetSendDict(digest, group));
                yield return Wait.Seconds(SendInterval);
            }
            groups.Clear();
        }
    }

    private ExceptionInfo[] TakeBatch()
    {
        lock (m_Lock)
        {
            ExceptionInfo[] batch = [.. m_CurExceptionList];
            m_CurExceptionList.Clear();
            return batch;
        }
    }

    private static void Count(OrderedDictionary<string, ExceptionSendInfo> groups, ExceptionInfo info)
    {
        string digest = YTools.MD5Counter(Encoding.UTF8.GetBytes(info.stack))!;
        groups[digest] = groups.TryGetValue(digest, out ExceptionSendInfo? group)
            ? group with { exceptionCount = group.exceptionCount + 1 }
            : new ExceptionSendInfo(info, 1);
    }
}
