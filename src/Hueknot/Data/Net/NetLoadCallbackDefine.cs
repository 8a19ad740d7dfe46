namespace Hueknot.Data.Net;

/// <summary>Notices of every download that ends, raised once, after its last attempt.</summary>
public static class NetLoadCallbackDefine
{
    public static Action<NetLoadSuccessArgs>? onNetLoadSuccess;
    public static Action<NetLoadFailedArgs>? onNetLoadFailed;
}

/// <param name="loadTime">In real seconds.</param>
public readonly record struct NetLoadSuccessArgs(float loadTime, int loadByteCount, string url, int cdnIndex, bool isUseCDN);

public readonly record struct NetLoadFailedArgs(string url, int cdnIndex, bool isUseCDN, NetLoadFailedArgs.FailedType type)
{
    public enum FailedType { LoadFailed, Timeout, Abort }
}
