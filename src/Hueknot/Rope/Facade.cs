namespace Hueknot.Rope;

/// <summary>The controllers of the active level type, through which ropes, handles and slots reach their scene.</summary>
/// <remarks>They are null until a scene has been activated.</remarks>
public static class Facade
{
    public static IGameController gameController = null!;
    public static ISceneController sceneController = null!;
    public static IRopeController ropeController = null!;
}
