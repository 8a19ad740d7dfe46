/*
 * Gives loading code static slots through which to report progress. A slot is null until someone
 * subscribes, and a plain assignment drops the handlers already in it.
 */
namespace Hueknot.Framework.Events;

public static partial class GameResponse
{
    /// <summary>Loading progress, from 0 to 1.</summary>
    public static class Load
    {
        public static Action<InitDataLoadProgressArgs>? onInitDataLoadProgress;
        public static Action<DataReLoadProgressArgs>? onDataReLoadProgress;
        public static Action<ImageDataLoadProgressArgs>? onImageDataLoadProgress;
    }
}

public struct InitDataLoadProgressArgs
{
    public float progress;
}

public struct DataReLoadProgressArgs
{
    public float progress;
}

/// <summary>
/// A struct, so each handler gets a copy and cannot pass changes on to the next.
/// </summary>
public struct ImageDataLoadProgressArgs
{
    public bool isLoadFromNet;
    public bool isOnStart;
    public float progress;
}
