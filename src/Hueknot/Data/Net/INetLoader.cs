using System.Collections;

namespace Hueknot.Data.Net;

/// <summary>What a group of workers needs of the loader that owns it.</summary>
public interface INetLoader
{
    NetLoadRequest? DequeueRequest(NetLoaderProcessor processor);

    void OnStartRequest(NetLoaderProcessor processor, NetLoadRequest request);

    /// <summary>An attempt has ended.</summary>
    void OnFinishRequest(NetLoaderProcessor processor, NetLoadRequest request, NetLoadResultType result);

    /// <summary>True when the request has been queued for another attempt.</summary>
    bool RetryRequest(NetLoaderProcessor processor, NetLoadRequest request);

    void Mark404(NetLoadRequest request);

    bool Is404Before(NetLoadRequest request);

    /// <summary>
    /// Moves the request off a host that has sent more than the largest download for its address, to one that has not;
    /// false when every host has.
    /// </summary>
    bool MoveToHostToAsk(NetLoadRequest request);

    Routine? StartRoutine(IEnumerator steps);

    byte[]? DecodeBytes(byte[] bytes, NetFileType fileType);
}

public enum NetFileType { Assetbundle }

/// <summary>Unscrambles downloads; it answers null for bytes that it cannot.</summary>
public interface INetLoadDecoder
{
    byte[]? DecodeBytes(byte[] bytes, NetFileType fileType);
}
