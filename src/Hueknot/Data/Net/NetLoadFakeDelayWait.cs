using System.Collections;

namespace Hueknot.Data.Net;

/// <summary>A routine's step that holds a started download up, as a silent server would: its time-outs keep running.</summary>
public class NetLoadFakeDelayWait(NetLoadRequest request, float seconds, NetLoadTimeoutInfo timeout) : IEnumerator
{
    private float m_Timer;

    public object? Current => null;

    public bool MoveNext()
    {
        if (request.isAbort || (m_Timer += Clock.Delta) >= seconds)
            return false;
        request.OnTick(0, timeout);
        return true;
    }

    public void Reset() { }
}
