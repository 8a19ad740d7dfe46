namespace Hueknot.Data.Loading;

/// <summary>The progress reports that every content loader gives its caller.</summary>
internal static class LoadProgressExtensions
{
    /// <summary>Announces the start, and answers the callback through which a loader reports the rest.</summary>
    public static Action<float>? ReportStart(this Action<LoadProgressInfo>? onProgress, bool isNet)
    {
        onProgress?.Invoke(new LoadProgressInfo(isNet, isOnStart: true, 0));
        return onProgress is null ? null : progress => onProgress(new LoadProgressInfo(isNet, isOnStart: false, progress));
    }

    public static void ReportCacheHit(this Action<LoadProgressInfo>? onProgress) =>
        onProgress.ReportStart(isNet: false)?.Invoke(1);
}
