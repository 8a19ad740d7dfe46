/*
 * Checks how logged failures become error reports. The first tests call the parsers directly, with
 * log messages, an exception object and version strings. The last two start a headless host,
 * attach a recording device and initialise the hunter, then step time forward until the waiting
 * reports come out as analytics events.
 */
using System.Runtime.CompilerServices;
using Hueknot.Engine.Hosting;
using Hueknot.Services.Analytics;

namespace Hueknot.Tests.Services.Analytics;

public class ExceptionHunterTests
{
    /// <summary>
    /// An Exception entry is split at the colon, while a plain Error or Assert gets a fixed name
    /// and keeps its text whole. After `Unhandled Exception:` the name loses its namespace, and
    /// frames found in the message go on new lines below the logged stack `s`.
    /// </summary>
    [Theory]
    [InlineData(LogType.Exception, "IOException: disk\nfull ", "IOException", "disk\nfull", "s")]
    [InlineData(LogType.Error, "IOException: disk", "VantorError", "IOException: disk", "s")]
    [InlineData(LogType.Assert, "x > 0", "VantorAssert", "x > 0", "s")]
    [InlineData(LogType.Error, "Unhandled Exception: A.Io.WriteFailure: Disk full at F () [0x00000] at G ()",
        "WriteFailure", "Disk full", "s\nF () \nG ()")]
    [InlineData(LogType.Error, "Unhandled Exception: LuaScriptException: a.lua:1: bad stack traceback: [C]: f [C]: g",
        "LuaScriptException", "a.lua:1: bad ", "s\n[C]: f \n[C]: g")]
    public void A_message_is_condensed(LogType type, string message, string name, string reason, string stack) =>
        Assert.Equal(new ExceptionInfo(name, reason, stack), ExceptionInfo.From(new LogEntry(type, message, "s")));

    [Fact]
    public void An_exception_object_is_described_frame_by_frame()
    {
        var info = ExceptionInfo.From(Record.Exception(() => Throw("bad", 1))!, "while saving");

        Assert.Equal(("FormatException", "bad 1\n***while saving"), (info.name, info.reason));
        Assert.StartsWith("ExceptionHunterTests.Throw (String text, Int32 number) (at ", info.stack);
    }

    /// <summary>
    /// The first three parts are written side by side: 2, 10 and 0 give 2100. An empty part counts
    /// as 0, so `1..5.9` gives 105 without its fourth part. Too few parts or a non-number give -1.
    /// </summary>
    [Theory]
    [InlineData("2.10.0", 2100)]
    [InlineData("1..5.9", 105)]
    [InlineData("1.2", -1)]
    [InlineData("1.2.x", -1)]
    public void A_version_becomes_a_number(string version, int number) =>
        Assert.Equal(number, ExceptionAgent.TransVersionToInt(version));

    [IsolatedFact]
    public void Failures_from_any_thread_are_grouped_by_stack_within_a_batch()
    {
        using var host = new HeadlessHost();
        var device = new RecordingDevice();
        device.AttachToAndroid();
        ExceptionHunter.Instance.Init();
        static void Fail() => Log.Exception(new FormatException("bad"));
        IEnumerable<string> Reports() => device.Events.Select(sent =>
            $"{sent.Name} {sent.Parameters["e_action"]} {sent.Parameters["e_source"]} x{sent.Parameters["e_count"]}");

        Parallel.For(0, 3, _ => Fail());
        Log.Warning("ignored");
        Log.Error("other");
        host.StepSeconds(5.4f);
        Assert.Empty(device.Events);
        host.StepSeconds(0.3f);
        Assert.Equal("abstract stack: bad", (string?)Assert.Single(device.Events).Parameters["e_scenes"]);

        // Fails in the same way as the first three, but is counted from 1 again because their
        // report has already gone out.
        Fail();
        host.StepSeconds(20);
        Assert.Equal(
            ["act_error FormatException bad x3", "act_error VantorError other x1", "act_error FormatException bad x1"],
            Reports());
        Assert.Equal(5, host.TakeErrors().Count);
    }

    [IsolatedFact]
    public void A_report_that_fails_is_not_reported_in_turn()
    {
        using var host = new HeadlessHost();
        var device = new RecordingDevice { Answers = { ["SendAnalyticsEvent"] = new IOException("offline") } };
        device.AttachToAndroid();
        ExceptionHunter.Instance.Init();

        Log.Error("first");
        host.StepSeconds(30);
        // The recorder notes a call before it throws, so a single event means one attempt in 30
        // seconds. The two errors are the logged one and the failed send.
        Assert.Single(device.Events);
        Assert.Equal(2, host.TakeErrors().Count);
    }

    /// <summary>
    /// Inlining could remove this method from the stack trace, whose first frame the test expects
    /// to be Throw.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Throw(string text, int number) => throw new FormatException($"{text} {number}");
}
