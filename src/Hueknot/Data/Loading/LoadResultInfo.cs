namespace Hueknot.Data.Loading;

/// <summary>How a load ended, and whether that was a download.</summary>
public readonly record struct LoadResultInfo(bool isNet, LoadResultType resultType);

/// <summary>A load announces its start with progress 0, then reports its progress up to 1.</summary>
public readonly record struct LoadProgressInfo(bool isNet, bool isOnStart, float progress);

public enum LoadResultType { Success, Failed, Failed_NetLoadingTimeout, Failed_NetLoadingAbort, Failed_LocalLoadingAbort }
