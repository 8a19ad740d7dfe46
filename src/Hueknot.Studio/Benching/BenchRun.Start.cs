/*
 * Takes the three start-up figures of a bench run: first frame, level ready and picture analysis.
 * MeasureStart runs inside the host's Run callback and steps the host itself, so each wait must
 * end before the next stage begins, and Record stores each figure for Run to print.
 */
using System.Diagnostics;
using Hueknot.Desktop;
using Hueknot.Engine.Platform;
using Hueknot.Game.Levels;
using Hueknot.Game.Painting;
using Hueknot.Paint.Files;
using Hueknot.Screens.Level;
using Hueknot.Studio.Playing;

namespace Hueknot.Studio.Benching;

// A new player's start, exactly as the game's own Main makes it, and then the analysis of a picture.
internal sealed partial class BenchRun
{
    private static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    /// <summary>The shipped picture with the most rooms.</summary>
    private static string LargestPicture() => Directory.GetFiles(Folders.Content, "*.npic", SearchOption.AllDirectories)
        .MaxBy(path => ImageDataParser.ToImageData(File.ReadAllBytes(path))!.metaData.roomDatas!.Count)!;

    /// <summary>
    /// The timestamp was taken by the parent process just before it launched this one, so the first
    /// two figures include process start-up, and the second contains the first.
    /// </summary>
    private void MeasureStart(long launchedAt)
    {
        DesktopGame.Start();
        m_Host.Step();
        double firstFrame = Record(Figure.FirstFrame, MillisecondsSince(launchedAt));

        m_Host.StepUntil(() => GameDriver.Shown<Panel_GameView>() is not null && GameController.Instance.IsLevelLoaded);
        double levelReady = Record(Figure.LevelReady, MillisecondsSince(launchedAt));

        m_Game.AwaitPlay();
        m_Host.StepUntil(() => GameController.Instance.GetLevelPaintTexture() is not null).StepSeconds(0.2f);
        string picture = LargestPicture(), id = Path.GetFileNameWithoutExtension(picture);
        // Finding the picture parses every shipped one, and its bytes are read before Analyse
        // starts its clock, so neither counts.
        double analysis = Record(Figure.Analyse, Analyse(id, File.ReadAllBytes(picture)));
        Report($"start: first frame at {firstFrame:0} ms, level 1 at {levelReady:0} ms; {id} ready in {analysis:0} ms; {MemoryNow()}");
    }

    private double Analyse(string id, byte[] file)
    {
        bool isReady = false;
        // Parsing the bytes falls inside the measured time, along with the frames stepped until
        // the callback sets the flag.
        long began = Stopwatch.GetTimestamp();
        GamePaintLoader.Instance.PreparePaint(id, ImageDataParser.ToImageData(file)!, () => isReady = true);
        m_Host.StepUntil(() => isReady);
        return MillisecondsSince(began);
    }
}
