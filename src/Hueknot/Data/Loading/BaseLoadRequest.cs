using Hueknot.Data.Files;
using Hueknot.Engine.Platform;

namespace Hueknot.Data.Loading;

/// <summary>How a request's path becomes the address that is opened.</summary>
public enum FilePathType
{
    /// <summary>Relative to the streaming files that ship with the game.</summary>
    www_StreamingAssets_sub,

    /// <summary>Relative to the player's data folder.</summary>
    www_Persistent_sub,

    www_Persistent_full,
    www_Persistent_full_force,

    /// <summary>A plain path, without "file://".</summary>
    Persistent_full,
}

/// <summary>One load from the disk. A request that is aborted when it ends answers nobody.</summary>
public abstract class BaseLoadRequest<T>(string path, FilePathType pathType, LoadPriority priority)
    : SharedRequest<Action<T, int>>(priority) where T : BaseLoadRequest<T>
{
    /// <summary>The path as the caller gave it, by which it is aborted.</summary>
    public string srcPath { get; } = path;

    /// <summary>The address, by which requests are merged.</summary>
    public string filePath { get; } = pathType switch
    {
        FilePathType.www_StreamingAssets_sub => FileUtil.GetStreamingAssetsPathForWWW() + path,
        FilePathType.www_Persistent_sub => $"{FileUtil.kFileScheme}{Folders.Data}/{path}",
        FilePathType.Persistent_full => path,
        _ => FileUtil.kFileScheme + path,
    };

    public float startTime { get; private set; }

    public void OnStart()
    {
        startTime = Clock.Time;
        m_LastProgress = 0;
    }

    public void OnTick(float progress)
    {
        if (isAbort || isDone)
            return;
        bool hasGrown = progress > m_LastProgress;
        m_LastProgress = progress;
        if (hasGrown)
            CallOnProgress(progress, ignoreIfSame: false);
    }

    public void CallOnFinish() => CallFinishCallbacks((callback, _, callbackID) => callback((T)this, callbackID));

    protected void Finish(string? failure)
    {
        isDone = true;
        error = failure;
        if (isAbort)
            return;
        if (error is null)
            CallOnProgress(1, ignoreIfSame: true);
        CallOnFinish();
    }
}
