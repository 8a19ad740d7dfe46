using System.Collections.Concurrent;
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
internal sealed record Sitting(int Level, string[] Errors)
{
    private static readonly Vector2 s_LeftNeighbour = new(24, 700);

    /// <summary>Plays on until the current picture is finished, and checks that it and all before it can be looked at.</summary>
    public static Sitting FinishThePicture(string dataFolder)
    {
        var errors = new ConcurrentQueue<string>();
        int level = FreshContext.Run((dataFolder, errors), static run =>
        {
            using var host = new HeadlessHost(run.dataFolder);
            Log.Written += _ => host.TakeErrors().ToList().ForEach(error => run.errors.Enqueue(error.Message));
            var game = new GameDriver(host).StartAt(1);
            int level = DataHelper.GetPlayerCurrentLevelID();
            string picture = DataHelper.GetLevelConfig(level)!.picName;

            for (game.Solve(); game.AwaitHome().m_paintPic == picture; game.PlayNext().Solve())
                Assert.True(PaintController.Instance.GetCurrentPaintTextureData()!.useOriginalPicColors);
            AssertShowsFinishedPictures(game, DataHelper.GetAllLevelPics()!.IndexOf(picture));
            return level;
        });
        return new Sitting(level, [.. errors]);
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
}
