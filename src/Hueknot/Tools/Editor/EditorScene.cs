/*
 * Builds the level editor's world: a camera, a normal and a challenge board, and the controllers
 * that work on them. Load puts the tree together, enters it into the world and then adds the
 * editor's main view to the UI root. Both boards exist from the start, side by side, and each gets
 * its own pair of scene and rope controllers through Board.
 */
using Hueknot.Framework.Windows;
using Hueknot.Game.StartUp;
using Hueknot.Rope.Layouts;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Scenes;
using Hueknot.Tools.Editor.Panels;
using Hueknot.Tools.Editor.Ropes;
using Hueknot.Tools.Editor.Scenes;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Tools.Editor;

/// <summary>The scene that the level editor runs in, in place of the game's. It starts none of the game's services.</summary>
public static class EditorScene
{
    /// <summary>With no barrel below it, the normal board moves down to the middle between the bars.</summary>
    private const float kNormalCameraY = 1.1f;

    public static void Load()
    {
        FirstScene.RegisterResources();
        // Arguments are evaluated in order, so CameraHolder has filled camera before the adapt
        // controller below takes it. The normal board gets the same height as the camera.
        new Node("LevelEditor",
                RopeScenes.CameraHolder(out var camera).Placed(0, kNormalCameraY, RopeScenes.kCameraZ)
                    .With(new LECameraController()),
                Board("Scene", RopeBoard.Normal, new LESceneController(), new LERopeController(), kNormalCameraY),
                Board("Scene_C", RopeBoard.Challenge, new LESceneController_Challenge(), new LERopeController_Challenge())
                    .Placed(x: RopeScenes.kChallengeX))
            .With(new SceneScreenAdaptController { sceneCamera = camera })
            .With(new GameSetting())
            .With(new LEController())
            .EnterWorld();
        UIManager.Instance.Root.Node.AddChild(View<LEUIMain>());
    }

    private static Node Board<TScene, TRopes>(
        string name, RopeBoard board, BaseLESceneController<TScene> scene, BaseLERopeController<TRopes> ropes, float cameraY = 0)
        where TScene : BaseLESceneController<TScene>
        where TRopes : BaseLERopeController<TRopes>
    {
        // SceneRoot fills scene.cameraPos, so it must run before the next line places it.
        var root = RopeScenes.SceneRoot(name, board, out scene.cameraPos);
        scene.cameraPos.Placed(0, cameraY, RopeScenes.kCameraZ);
        // Both holders are assigned before the controller is attached to its node, so it does not
        // start without them.
        scene.pinHolder = new Node("PinHolder").Placed(board.PinRow);
        scene.handleHolder = new Node("HandleHolder").Placed(board.HandleRow);
        root.AddChild(new Node("SceneController", scene.pinHolder, scene.handleHolder).With(scene));
        root.AddChild(RopeScenes.Ropes(ropes));
        return root;
    }
}
