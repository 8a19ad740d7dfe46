using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;
using Hueknot.Data.Loading;
using Hueknot.Data.Net;
using Hueknot.Desktop;
using Hueknot.Engine.Platform;
using static Hueknot.Tests.Data.Net.LoopbackServer;

namespace Hueknot.Tests.Data.Net;

public class NetLoaderTests : HostedTest
{
    private readonly LoopbackServer m_Server = new();
    private readonly List<string> m_Answers = [];
    private readonly List<float> m_Progress = [];
    private readonly List<NetLoadFailedArgs.FailedType> m_Failures = [];

    public NetLoaderTests()
    {
        AppSettings.Current = AppSettings.Current with { ContentHosts = m_Server.HostNames };
        ContentServers.Install();
        Network.IsReachable = true;
        NetLoadCallbackDefine.onNetLoadFailed += failure => m_Failures.Add(failure.type);
    }

    public override void Dispose()
    {
        m_Server.Dispose();
        base.Dispose();
    }

    [IsolatedFact]
    public void FiveDownloadsRunAtOnceAndTheRestFollowByPriority()
    {
        OccupyTheNormalWorkers();
        Ask("normal");
        Ask("high", LoadPriority.High);
        Ask("top", LoadPriority.Top);
        Ask("high2", LoadPriority.High);

        for (int i = 0; i < 4; i++)
        {
            CallNumber(i).Answer();
            CallNumber(5 + i);
        }

        Assert.Equal(["top", "high", "high2", "normal"], m_Server.Calls[5..].Select(call => call.Name));
    }

    [IsolatedFact]
    public void OtherGroupsDoNotWaitForTheNormalOne()
    {
        OccupyTheNormalWorkers();
        Ask("background", LoadPriority.Background2);
        Ask("queued", LoadPriority.Background2);
        Assert.Equal("background", CallNumber(5).Name);
        Ask("now", LoadPriority.Immediate);
        Assert.Equal("now", CallNumber(6).Name);

        NetLoader.Instance.LoadNetConfigData(Url("config"), LoadPriority.Config, canRetry: false, onFinish: null,
            form: new Dictionary<string, string> { ["a"] = "b" });
        Assert.StartsWith("POST /config", CallNumber(7).Head[0]);
        Assert.Contains("User-Agent: gzip", CallNumber(7).Head);

        CallNumber(5).Answer();
        Assert.Equal("queued", CallNumber(8).Name);
    }

    [IsolatedFact]
    public void CallersOfOneAddressShareADownloadWaitingOrRunning()
    {
        Ask("a", onProgress: m_Progress.Add);
        Ask("a");
        CallNumber(0).SendHead(200, length: 4);
        CallNumber(0).Send("he");
        Until(() => m_Progress.Count == 1);
        Ask("a", LoadPriority.Independent);
        CallNumber(0).Send("ya");

        AssertAnswers("a#0 heya", "a#1 heya", "a#2 heya");
        Assert.Equal((0.5f, 1), (m_Progress[0], m_Progress[^1]));
        Assert.Single(m_Server.Calls);
    }

    [IsolatedFact]
    public void AFailureIsRetriedFiveTimesOnAlternateHosts()
    {
        Ask("a");
        for (int i = 0; i < 6; i++)
            CallNumber(i).Answer(status: 503);

        AssertAnswers("a#0 HTTP status 503");
        Assert.Equal([0, 1, 0, 1, 0, 1], m_Server.Calls.Select(call => call.Host));
        Assert.Equal([NetLoadFailedArgs.FailedType.LoadFailed], m_Failures);
    }

    [IsolatedFact]
    public void ABodyCutShortIsNeverHandedOn()
    {
        Ask("a");
        CallNumber(0).SendHead(200, length: 5);
        CallNumber(0).Send("who");
        CallNumber(0).HangUp();
        CallNumber(1).Answer(body: "whole");

        AssertAnswers("a#0 whole");
        Assert.Equal(1, CallNumber(1).Host);
    }

    [IsolatedTheory]
    [InlineData(LoadPriority.Normal, false, 5)]
    [InlineData(LoadPriority.Normal, true, 10)]
    [InlineData(LoadPriority.Independent, false, 7)]
    [InlineData(LoadPriority.Background2, false, 10)]
    public void ASilentOrEndlessDownloadTimesOutAndMovesToTheOtherHost(LoadPriority priority, bool trickles, int limit)
    {
        Ask("a", priority, m_Progress.Add);
        CallNumber(0).SendHead(200, length: 100);
        for (int second = 1; second <= limit; second++)
        {
            if (trickles)
            {
                CallNumber(0).Send(".");
                Until(() => m_Progress.Count == second);
            }
            Host.StepSeconds(second < limit ? 1 : 0.9f);
        }
        Assert.True(NetLoader.Instance.IsLoading(Url("a"), NetLoadType.Bytes) && m_Server.Calls is [{ IsAbandoned: false }]);

        Host.StepSeconds(0.2f);
        CallNumber(1).Answer();

        AssertAnswers("a#0 ok");
        Assert.Equal(1, CallNumber(1).Host);
    }

    [IsolatedFact]
    public void ARequestsOwnLimitReplacesTheGroupsAndItsLastTimeOutIsReported()
    {
        NetLoadRequest? answer = null;
        NetLoader.Instance.Load(Url("a"), LoadPriority.Normal, (done, _, _) => answer = done, timeout: new(1, -1));
        for (int i = 0; i < 6; i++)
        {
            CallNumber(i);
            Host.StepSeconds(1.1f);
        }

        Assert.True(answer is { isTimeout: true, retryCount: 5, error: "Request aborted", bytes: null });
        Assert.Equal([NetLoadFailedArgs.FailedType.Timeout], m_Failures);
    }

    [IsolatedFact]
    public void A404IsNeitherRetriedNorAskedForAgainOnEitherHost()
    {
        Ask("a");
        CallNumber(0).Answer(status: 404);
        AssertAnswers("a#0 HTTP status 404");

        SystemFacts.Language = DeviceLanguage.Chinese;
        Ask("a");

        AssertAnswers("a#0 404 before");
        Assert.Single(m_Server.Calls);
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHostThatSendsTooMuchIsGivenUpForTheAddressAndTheOtherHostGetsItsTry(bool isAnnounced)
    {
        AppSettings.Current = AppSettings.Current with { LargestDownloadMegabytes = 1 };
        Ask("a");
        SendTooMuch(CallNumber(0), isAnnounced);
        CallNumber(1).Answer(body: "whole");

        AssertAnswers("a#0 whole");
        Assert.Equal([0, 1], m_Server.Calls.Select(call => call.Host));
        AssertError($"http://{m_Server.HostNames[0]}/a sent more than the largest download, 1 MB, "
            + $"so http://{m_Server.HostNames[0]} is not asked for it again in this run.");

        // A later caller that would start on the first host starts on the other.
        Ask("a");
        CallNumber(2).Answer(body: "again");
        AssertAnswers("a#0 again");
        Assert.Equal(1, m_Server.Calls[2].Host);
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAddressIsGivenUpForTheRunOnceEveryHostHasSentTooMuch(bool areTheHostsOne)
    {
        AppSettings.Current = AppSettings.Current with
        {
            LargestDownloadMegabytes = 1,
            ContentHosts = areTheHostsOne ? [m_Server.HostNames[0], m_Server.HostNames[0]] : m_Server.HostNames,
        };
        Ask("a");
        SendTooMuch(CallNumber(0), isAnnounced: true);
        if (!areTheHostsOne)
            SendTooMuch(CallNumber(1), isAnnounced: false);
        AssertAnswers(areTheHostsOne
            ? "a#0 The answer announced 1048577 bytes, more than the largest download, 1048576."
            : "a#0 The answer ran past the largest download, 1048576 bytes.");

        SystemFacts.Language = DeviceLanguage.Chinese;
        Ask("a");

        AssertAnswers("a#0 past the largest download");
        Assert.Equal(areTheHostsOne ? [0] : [0, 1], m_Server.Calls.Select(call => call.Host));
        Assert.Equal(areTheHostsOne ? 1 : 2, Host.TakeErrors().Count);
        Assert.Equal([NetLoadFailedArgs.FailedType.LoadFailed, NetLoadFailedArgs.FailedType.LoadFailed], m_Failures);
    }

    [IsolatedFact]
    public void WithoutANetworkNothingIsRetried()
    {
        m_Server.Dispose();
        Network.IsReachable = false;
        NetLoadRequest? answer = null;
        NetLoader.Instance.Load(Url("a"), LoadPriority.Normal, (done, _, _) => answer = done);

        Until(() => answer is not null);

        Assert.True(answer is { error: "No Internet Connection", retryCount: 0 });
    }

    [IsolatedFact]
    public void AbortingARunningDownloadEndsItForAllUnlessItCannotBeAborted()
    {
        Ask("a");
        Ask("a");
        CallNumber(0);
        NetLoader.Instance.Load_NotAbort(Url("a"), LoadPriority.Normal, Recorder("kept"));
        CallNumber(1);

        NetLoader.Instance.AbortNetLoadRequest(Url("a"));
        NetLoader.Instance.AbortNetLoadRequest(Url("a"));

        AssertAnswers("a#0 Request aborted", "a#1 Request aborted");
        Until(() => CallNumber(0).IsAbandoned);
        CallNumber(1).Answer();
        AssertAnswers("kept#0 ok");
        Assert.Equal([NetLoadFailedArgs.FailedType.Abort], m_Failures);
    }

    [IsolatedFact]
    public void AbortingAWaitingDownloadTakesOneCallersInterest()
    {
        Ask("dropped");
        Ask("shared");
        Ask("shared");
        NetLoader.Instance.AbortNetLoadRequest(Url("dropped"));
        NetLoader.Instance.AbortNetLoadRequest(Url("shared"));

        CallNumber(0).Answer();

        AssertAnswers("dropped#0 abortInQueue", "shared#0 ok", "shared#1 ok");
    }

    [IsolatedFact]
    public void ARequestTakenBackFromTheRetryQueueForgetsItsAbortAndItsCount()
    {
        // Two failures keep both retry workers busy, so that the third waits.
        foreach ((string name, int call) in new[] { ("x", 0), ("y", 2), ("a", 4) })
        {
            Ask(name);
            CallNumber(call).Answer(status: 500);
            if (name != "a")
                CallNumber(call + 1);
        }
        Until(() => !NetLoader.Instance.IsLoading(Url("a"), NetLoadType.Bytes));
        NetLoader.Instance.AbortNetLoadRequest(Url("a"));

        NetLoadRequest? answer = null;
        NetLoader.Instance.Load(Url("a"), LoadPriority.Top, (done, _, _) => answer = done);
        CallNumber(5).Answer();

        AssertAnswers("a#0 ok");
        Assert.True(answer is { error: null, isAbort: false, retryCount: 0, priority: LoadPriority.Top });
    }

    private static void SendTooMuch(Call call, bool isAnnounced) => call.Send(isAnnounced
        ? $"HTTP/1.1 200 -\r\nContent-Length: {(1 << 20) + 1}\r\n\r\n"
        : "HTTP/1.1 200 -\r\nConnection: close\r\n\r\n" + new string('.', (1 << 20) + 1));

    private static NetUrl Url(string name) => new("/" + name, useCDN: true, forceUseHttp: true);

    private void Ask(string name, LoadPriority priority = LoadPriority.Normal, Action<float>? onProgress = null) =>
        NetLoader.Instance.Load(Url(name), priority, Recorder(name), onProgress);

    private FinishCallbackDelegate Recorder(string name) =>
        (request, index, _) => m_Answers.Add($"{name}#{index} {request.error ?? Encoding.UTF8.GetString(request.bytes!)}");

    private void OccupyTheNormalWorkers()
    {
        for (int i = 0; i < 5; i++)
            Ask($"busy{i}");
        CallNumber(4);
    }

    private Call CallNumber(int number)
    {
        Until(() => m_Server.Calls.Length > number);
        return m_Server.Calls[number];
    }

    private void AssertAnswers(params string[] expected)
    {
        Until(() => m_Answers.Count >= expected.Length);
        Assert.Equal(expected, m_Answers);
        m_Answers.Clear();
    }

    /// <summary>Waits for the sockets with frames in which no game time passes, so that nothing times out by accident.</summary>
    private void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, $"Still waiting for {what}; answers: {string.Join(", ", m_Answers)}");
            Host.Step(frameTime: 0);
        }
    }
}
