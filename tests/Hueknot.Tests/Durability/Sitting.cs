using System.Collections.Concurrent;
using Hueknot.Desktop.Device;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Game;
using Hueknot.Paint.Session;
using Hueknot.Paint.Textures;
using Hueknot.Studio.Playing;
using static Hueknot.Tests.Screens.Home.HomeTest;

namespace Hueknot.Tests.Durability;

/// <summary>One run of the game on a data folder that something has happened to.</summary>
/// <param name="Level">The level that the game came up in.</param>
/// <param name="Errors">The errors logged, each as the error stream would show it.</param>
/// <param name="Messages">What the device's message windows said, each read and closed as it came up.</param>
internal sealed record Sitting(int Level, string[] Errors, string[] Messages)
{
    private static readonly Vector2 s_LeftNeighbour = new(24, 700);

    /// <summary>Plays on until the current picture is finished, and checks that it and all before it can be looked at.</summary>
    public static Sitting FinishThePicture(string dataFolder) => Play(dataFolder, isToFinish: true);

    /// <summary>Wins the level that the game comes up in, and waits until the home screen has poured its paint.</summary>
    public static Sitting WinALevel(string dataFolder) => Play(dataFolder, isToFinish: false);

    private static Sitting Play(string dataFolder, bool isToFinish)
    {
        var errors = new ConcurrentQueue<string>();
        var messages = new ConcurrentQueue<string>();
        int level = FreshContext.Run((dataFolder, isToFinish, errors, messages), static run =>
        {
            using var host = new HeadlessHost(run.dataFolder);
            Log.Written += _ => host.TakeErrors().ToList().ForEach(error => run.errors.Enqueue(error.ToString()));
            Node.Spawn("reader").Add(new MessageReader(run.messages)).Node.KeepAcrossScenes = true;
            var game = new GameDriver(host).StartAt(1);
            int level = DataHelper.GetPlayerCurrentLevelID();
            string picture = DataHelper.GetLevelConfig(level)!.picName;
            if (!run.isToFinish)
            {
                game.Solve().AwaitIdleHome();
                return level;
            }

            for (game.Solve(); game.AwaitHome().m_paintPic == picture; game.PlayNext().Solve())
                Assert.True(PaintController.Instance.GetCurrentPaintTextureData()!.useOriginalPicColors);
            AssertShowsFinishedPictures(game, DataHelper.GetAllLevelPics()!.IndexOf(picture));
            return level;
        });
        return new Sitting(level, [.. errors], [.. messages]);
    }

    private static void AssertShowsFinishedPictures(GameDriver game, int last)
    {
        var home = game.AwaitIdleHome();
        for (int index = last; index >= 0; index--)
        {
            game.Host.Tap(s_LeftNeighbour).StepSeconds(0.5f).StepUntil(() => Centred(home).IsLoadingFinish);
            byte[] shipped = File.ReadAllBytes($"{Folders.Content}/cdn/release/1.0/Colorful/{Picture(index)}.jpg");
            PixelTexture finished = Small(PixelTexture.Decode(shipped)!), shown = Small(Centred(home).rawImage.Texture!);
            Assert.InRange(PixelAssert.Difference(finished, shown, tolerance: 24), 0, 0.02f);
        }

        static PixelTexture Small(Texture texture) => TextureHelper.CreateFrom(texture, 128, 128, false);
    }

    private sealed class MessageReader(ConcurrentQueue<string> messages) : Component
    {
        protected override void OnUpdate()
        {
            if (World.Find<MessageBox>() is not { } box)
                return;
            messages.Enqueue(box.Message);
            box.Node.Destroy();
        }
    }
}
