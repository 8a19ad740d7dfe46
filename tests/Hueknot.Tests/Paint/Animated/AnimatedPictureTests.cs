/*
 * Checks pictures that come with an animated scene, whose areas sleep until the rooms they cover
 * are painted. Each test packs a scene into an archive and hands it to the controller before the
 * session starts. It then paints rooms, steps the host and reads the Playing flags or the pixels
 * on screen. A scene made for another picture, or a damaged one, must leave a picture that can be
 * painted as usual.
 */
using System.Text;
using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Animated;

namespace Hueknot.Tests.Paint.Animated;

public sealed class AnimatedPictureTests : PaintTest
{
    // A green backdrop, and an area over the label points of rooms 6 and 7 with a player of every kind.
    private const string Scene = """
        { "children": [
            { "sprite": "green", "scale": 600 },
            { "name": "area", "area": [-4.5, 2.5, 0.5, 2.5, 0.5, 4.5, -4.5, 4.5], "children": [
                { "name": "shown", "player": "Active" },
                { "name": "sparks", "player": "Particle", "rate": 30, "x": 40 },
                { "name": "glow", "player": "Material", "sprite": "green", "shader": "glow", "x": 40 },
                { "player": "Animation", "children": [{ "name": "a" }],
                  "clips": [{ "name": "go", "node": "a", "x": [0, 0, 1, 1] }] },
                { "player": "Skeleton", "children": [{ "name": "b" }],
                  "clips": [{ "name": "go", "node": "b", "x": [0, 0, 1, 1] }] },
                { "player": "Animator", "children": [{ "name": "c" }],
                  "clips": [{ "name": "go", "node": "c", "x": [0, 0, 1, 1] }, { "name": "rest" }] }
            ] }
        ] }
        """;

    private static readonly Color s_Green = new(0, 1, 0);

    private static Node Area => World.FindNode("area")!;

    /// <summary>
    /// One flag for each player in the scene. The clips move their nodes from x = 0 towards 1, so a
    /// positive x shows that a clip is running, but only after some steps.
    /// </summary>
    private static bool[] Playing =>
    [
        Area.Find("shown")!.ActiveSelf,
        Area.Find("sparks")!.Get<ParticleEmitter>()!.IsRunning,
        Area.Find("glow")!.Get<Drawable>()!.Material!.GetFloat("_APTime") > 0,
        .. "abc".Select(bone => Area.FindDescendant($"{bone}")!.LocalPosition.X > 0),
    ];

    [IsolatedFact]
    public void AnAreaComesToLifeWithItsLastRoom()
    {
        AssetArchive archive = Archive(Id, Scene);
        Open(beforeStart: () => Controller.SetAPScene(archive));
        Assert.True(Controller.IsUseAPScene);

        // Room 6 is painted twice to show that a repeat does not stand in for room 7. Room 0 lies
        // outside the area.
        Paint(6, 6, 0);
        Host.Step(10);
        AssertShowsPainted([0, 6]);
        Assert.DoesNotContain(true, Playing);

        Paint(7);
        Host.Step(10);
        Assert.DoesNotContain(false, Playing);
        PixelAssert.Near(s_Green, Shown(7, 39));
        // Both points are in room 6, but (7, 33) lies below the area's edge, so it keeps its paint
        // while (7, 39) shows the green backdrop.
        PixelAssert.Near(TiledPicture.RowColor(2), Shown(7, 33));

        Open();
        Assert.False(Controller.IsUseAPScene || archive.IsLoaded);
        Assert.Null(World.FindNode("area"));
    }

    [IsolatedFact]
    public void AnotherPicturesSceneOrADamagedOneLeavesAPlainPicture()
    {
        // A scene under another picture's name is passed over without an error, while a damaged
        // scene under the right name reports one.
        foreach (var (name, scene, errors) in new[] { ("other", Scene, 0), (Id, """{ "area": [1] }""", 1) })
        {
            Assert.True(Open(beforeStart: () => Controller.SetAPScene(Archive(name, scene))));
            Assert.Equal(errors, Host.TakeErrors().Count);
            Paint(6, 7);
            AssertShowsPainted([6, 7]);
        }
    }

    [IsolatedFact]
    public void AnAreaCanBePaintedAsAWholeAndPutBackToSleep()
    {
        Open(beforeStart: () => Controller.SetAPScene(Archive(Id, Scene)));

        APAnimationController.Instance.PaintArea(Area.Get<APAreaMark>()!);
        Host.Step(10);
        Assert.Equal([6, 7], Painted);
        Assert.DoesNotContain(false, Playing);

        APAnimationController.Instance.ResetDataToInit();
        Host.Step(2);
        // The reset puts the players back to sleep but keeps the rooms painted.
        AssertShowsPainted([6, 7]);
        Assert.False(Area.Find("shown")!.ActiveSelf);
    }

    /// <summary>
    /// The scene entry takes its name from the archive's name, which is how a test makes a scene
    /// that does not belong to the open picture. The shader outputs _APTime, the value Playing
    /// reads for the glow.
    /// </summary>
    private static AssetArchive Archive(string name, string scene) => AssetArchive.Open(AssetArchive.Pack(
        name + ".aba",
        (name + ".apscene", Encoding.UTF8.GetBytes(scene)),
        ("glow.sksl", "uniform float _APTime; half4 main(float2 uv) { return half4(_APTime); }"u8.ToArray()),
        ("green.png", TiledPicture.Image(2, 2, (_, _) => s_Green).ToPng())))!;
}
