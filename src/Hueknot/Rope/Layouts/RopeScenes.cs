/*
 * Lays out the camera and the two rope scenes in one tree. Each scene consists of a root with its
 * board, a scene controller and a rope controller with its solver, and the board's measures come
 * from its RopeBoard. Build makes the camera first because the controllers added after it need it.
 * RegisterResources stands apart from Build and has to run before anything asks for those
 * resources.
 */
using Hueknot.Engine.Assets;
using Hueknot.Engine.Physics;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.Ropes;
using Hueknot.Framework.Styling;
using Hueknot.Rope.Challenge;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Rules;
using Hueknot.Rope.Scenes;
using static Hueknot.Rope.Layouts.SceneNodes;

namespace Hueknot.Rope.Layouts;

/// <summary>The normal and the challenge scene, side by side, with the camera that moves between them.</summary>
public static class RopeScenes
{
    /// <summary>How far to the right of the normal scene the challenge scene stands.</summary>
    public const float kChallengeX = 30;

    /// <summary>
    /// Cameras look at the board from this depth. The CameraPos of each scene uses it too, so that
    /// the camera keeps its distance when it moves there.
    /// </summary>
    public const float kCameraZ = -10;

    /// <summary>
    /// Width and height of the area that the guide's mask takes as the board.
    /// </summary>
    private static readonly Vector2 s_BoardSize = new(10.3f, 11.3f);

    /// <summary>Registers the resources that are made in a loop or are no templates.</summary>
    public static void RegisterResources()
    {
        SlotRows.Register();
        Tank.Register();
        // Ties the rope colours to the theme, so a new shade there reaches the ropes as well.
        BuiltIn.Register(RopeColorTemplate.kAssetPathInResources, new RopeColorTemplate
        {
            ropeColorInfo = new()
            {
                red = new(Theme.Red),
                blue = new(Theme.Blue),
                yellow = new(Theme.Yellow),
                purple = new(Theme.Purple),
                green = new(Theme.Green),
            },
        });
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so camera is set before the controllers take it.
    /// Moving the challenge scene's root by kChallengeX moves its CameraPos along with it.
    /// </summary>
    public static Node Build() => new Node("RopeScenes",
            CameraHolder(out var camera).With(new CameraController { mainCamera = camera }),
            NormalScene(),
            ChallengeScene().Placed(x: kChallengeX))
        .With(new SceneScreenAdaptController { sceneCamera = camera })
        .With(new GameSetting());

    /// <summary>The main camera, which carries the studio's wall and floor with it.</summary>
    public static Node CameraHolder(out Camera camera)
    {
        // Half a height of 9.6 shows 19.2 units from bottom to top.
        camera = new Camera { IsMain = true, HalfHeight = 9.6f, Mask = Layers.Mask("Default"), Background = Theme.Cream };
        // The holder stands at -10 and the backdrop at 10 within it, so the wall lies at depth 0
        // with the boards, yet follows the camera sideways.
        var backdrop = new Node("Backdrop").Placed(z: -kCameraZ)
            .With(new SpriteRenderer { Sprite = Icons.Studio, SortingOrder = (int)BoardOrder.Backdrop })
            .With(new SceneScreenAdaptor_Scale { scaleType = SceneScreenAdaptor_Scale.ScaleType.Both });
        return new Node("CameraHolder", new Node("Main Camera").With(camera), backdrop).Placed(z: kCameraZ);
    }

    /// <summary>A scene's root with its board. Its parts are added under it.</summary>
    public static Node SceneRoot(string name, RopeBoard board, out Node cameraPos) => new Node(name,
            new Node("CameraPos").Placed(z: kCameraZ).As(out cameraPos),
            Art("board", BoardOrder.Board).Placed(BoardCenter(board)))
        .With(new SceneRootObject());

    /// <summary>A node for a rope controller, with the solver and the templates that it needs.</summary>
    public static Node Ropes<T>(RopeSetController<T> controller) where T : RopeSetController<T>
    {
        // The controller is attached last, when its templates and its solver are in place. Normal
        // and challenge scenes both come through here, so a change affects both.
        controller.section = RopeSection.Tube;
        controller.ropeMaterial = RopeRenderer.CreateMaterial();
        controller.ropeObjectPrefab = new Template(RopeParts.Rope);
        // The solver also draws, in the layer above the barrel and below bolts and gems.
        var solver = new Node("Solver").With(new RopeSpace { SortingOrder = (int)BoardOrder.Rope }, out controller.solver);
        return new Node("RopeController", solver).With(controller);
    }

    /// <summary>
    /// Halfway between the row of pins and the row of handles, and 0.05 higher: rows at 4 and -2
    /// would give 1.05. The board's picture and the guide's area both use it and so stay aligned.
    /// </summary>
    private static Vector3 BoardCenter(RopeBoard board) => (board.PinRow + board.HandleRow) / 2 + new Vector3(0, 0.05f, 0);

    private static Node NormalScene()
    {
        // Made before the root, because SceneRoot writes the camera's position into it.
        var scene = new SceneController();
        var root = SceneRoot("Scene", RopeBoard.Normal, out scene.cameraPos);
        // The barrel's node is its foot on the floor, so at -7.95 the middle of its sprite is at
        // -6.75. The sampling camera starts disabled and is handed to the component that renders
        // with it.
        root.AddChild(new Node("SceneController",
                BarrelLayout.Build(out scene.barrelObj).Placed(y: -7.95f),
                new Node("GuideMaskArea").Placed(BoardCenter(RopeBoard.Normal))
                    .With(new BoxCollider(s_BoardSize.X, s_BoardSize.Y)).As(out scene.guideMaskAreaObj),
                new Node("SceneSample").With(new Camera { Enabled = false }, out var sampleCamera)
                    .With(new SceneSampleRenderCtrl { renderCam = sampleCamera }, out scene.sceneSampleRenderCtrl))
            .With(scene));
        // Only this scene's controller gets a template for bombs.
        root.AddChild(Ropes(new RopeController { ropeBombPrefab = new Template(RopeParts.Bomb) }));
        return root;
    }

    /// <summary>
    /// Laid out about its own origin like the normal scene; Build shifts it aside. It has no
    /// barrel, guide area or sampling camera.
    /// </summary>
    private static Node ChallengeScene()
    {
        var scene = new SceneController_Challenge();
        var root = SceneRoot("Scene_C", RopeBoard.Challenge, out scene.cameraPos);
        root.AddChild(new Node("SceneController").With(scene));
        root.AddChild(Ropes(new RopeController_Challenge()));
        return root;
    }
}
