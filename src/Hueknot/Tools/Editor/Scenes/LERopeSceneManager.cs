using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Rope;
using Hueknot.Rope.Scenes;
using Hueknot.Tools.Editor.Ropes;

namespace Hueknot.Tools.Editor.Scenes;

/// <summary>Decides which of the editor's two boards the <see cref="Facade"/> names and the camera faces.</summary>
public sealed class LERopeSceneManager : Singleton<LERopeSceneManager>
{
    public RopeLevelType currentLevelType { get; private set; }

    /// <summary>A handle of the active board is being lifted, carried or put down.</summary>
    public bool IsRopeHandleTweening => currentLevelType == RopeLevelType.Challenge
        ? LERopeController_Challenge.Instance.IsRopeHandleTweening()
        : LERopeController.Instance.IsRopeHandleTweening();

    public void ActiveScene(RopeLevelType levelType)
    {
        currentLevelType = levelType;
        if (levelType == RopeLevelType.Normal)
            Install(LESceneController.Instance, LERopeController.Instance);
        else if (levelType == RopeLevelType.Challenge)
            Install(LESceneController_Challenge.Instance, LERopeController_Challenge.Instance);
    }

    private static void Install<T>(SlotSceneController<T> scene, IRopeController ropes) where T : SlotSceneController<T>
    {
        (Facade.sceneController, Facade.ropeController) = (scene, ropes);
        LECameraController.Instance.SetPos(scene.cameraPos.Position);
    }
}
