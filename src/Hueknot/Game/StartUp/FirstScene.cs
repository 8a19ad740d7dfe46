using Hueknot.Paint;
using Hueknot.Rope.Layouts;
using Hueknot.Rope.Video;

namespace Hueknot.Game.StartUp;

/// <summary>The one scene that the game runs in.</summary>
public static class FirstScene
{
    /// <summary>Makes the resources that are built by code available by their paths.</summary>
    public static void RegisterResources()
    {
        Template.RegisterAll(typeof(FirstScene).Assembly);
        RopeScenes.RegisterResources();
    }

    /// <summary>Builds the scene, whose <see cref="GameManager"/> starts the game.</summary>
    public static void Load()
    {
        RegisterResources();
        RopeScenes.Build().EnterWorld();
        PaintScene.Build().EnterWorld();
        Node.Spawn(nameof(VideoController)).Add<VideoController>();
        Node.Spawn(nameof(GameManager)).Add<GameManager>();
    }
}
