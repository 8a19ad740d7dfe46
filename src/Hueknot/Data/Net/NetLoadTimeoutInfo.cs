namespace Hueknot.Data.Net;

/// <summary>The seconds that a download may take, and may go without receiving anything. A limit below 1 is none.</summary>
public readonly record struct NetLoadTimeoutInfo(int timeout_FromStartTime, int timeout_FromLastReceiveTime)
{
    /// <summary>On a request, leaves the limits to the group of workers that serves it.</summary>
    public static readonly NetLoadTimeoutInfo None = new(-1, -1);

    public static NetLoadTimeoutInfo FromStartTime(int seconds) => new(seconds, -1);

    public static NetLoadTimeoutInfo FromLastReceiveTime(int seconds) => new(-1, seconds);

    public static NetLoadTimeoutInfo FromStartTimeAndLastReceiveTime(int fromStart, int fromLastReceive) =>
        new(fromStart, fromLastReceive);

    public bool IsNone() => this == None;

    public bool IsEqual(NetLoadTimeoutInfo other) => this == other;

    public bool HasExpired(float sinceStart, float sinceLastReceive) =>
        (timeout_FromStartTime >= 1 && sinceStart > timeout_FromStartTime)
        || (timeout_FromLastReceiveTime >= 1 && sinceLastReceive > timeout_FromLastReceiveTime);
}
