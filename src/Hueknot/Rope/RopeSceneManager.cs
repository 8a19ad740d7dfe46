/*
 * Switches play between the normal and the challenge scene by pointing the three Facade entries at
 * that scene's controllers and moving the camera to it. Code that goes through the Facade then
 * works on the new scene. RopeController also reads currentLevelType and stays idle unless it is
 * Normal.
 */
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Game.Levels;
using Hueknot.Rope.Challenge;
using Hueknot.Rope.Rules;
using Hueknot.Rope.Scenes;

namespace Hueknot.Rope;

/// <summary>Decides which rope scene is in play: the one the <see cref="Facade"/> names and the camera faces.</summary>
public sealed class RopeSceneManager : Singleton<RopeSceneManager>
{
    public RopeLevelType currentLevelType { get; private set; }

    public void ActiveScene(RopeLevelType levelType)
    {
        // This is recorded for other level types too, but for them the Facade and the camera stay
        // as they were.
        currentLevelType = levelType;
        if (levelType == RopeLevelType.Normal)
            Install(GameController.Instance, SceneController.Instance, RopeController.Instance);
        else if (levelType == RopeLevelType.Challenge)
            Install(GameController_Challenge.Instance, SceneController_Challenge.Instance, RopeController_Challenge.Instance);
    }

    private static void Install<T>(IGameController game, SlotSceneController<T> scene, IRopeController ropes)
        where T : SlotSceneController<T>
    {
        (Facade.gameController, Facade.sceneController, Facade.ropeController) = (game, scene, ropes);
        CameraController.Instance.SetPos(scene.cameraPos.Position);
    }
}
