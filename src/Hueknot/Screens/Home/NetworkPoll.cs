using System.Collections;
using Hueknot.Framework.Core;
using Hueknot.Screens.Level.Control;

namespace Hueknot.Screens.Home;

/// <summary>Tests the network for a screen, and goes on looking while there is none.</summary>
internal sealed class NetworkPoll
{
    private const float kPollSeconds = 2;

    private CoroutineInfo? m_Poll;

    /// <summary>Answers whether there is a network. If not, <paramref name="onAvailable"/> runs when it is back.</summary>
    public bool Check(Action onAvailable)
    {
        Stop();
        if (NormalGameUICtr.Instance.HasNetwork())
            return true;
        m_Poll = new CoroutineInfo(_WaitForNetwork());
        m_Poll.onFinished += onAvailable.Invoke;
        m_Poll.Start();
        return false;
    }

    public void Stop()
    {
        m_Poll?.Stop();
        m_Poll = null;
    }

    private static IEnumerator _WaitForNetwork()
    {
        do
            yield return Wait.Seconds(kPollSeconds);
        while (!NormalGameUICtr.Instance.HasNetwork());
    }
}
