using Hueknot.Engine.Hosting;
using Hueknot.Engine.Rendering;
using Hueknot.Game;
using Hueknot.Studio.Braids;

namespace Hueknot.Studio.Benching;

// A sitting late in the game. Nothing is warmed up: every scene is measured the first time that the process shows it.
internal sealed partial class BenchRun
{
    private const float IdleSeconds = 3;
    private const float FireworksSeconds = 1.5f;
    private const int SwipesEachWay = 5;

    private void MeasurePlay()
    {
        // Two levels, for an ordinary pour and for one that finishes a picture and opens the next.
        var table = ShippedLevel.Table();
        int level = table.Zip(table.Skip(1), (row, next) => (Row: row, EndsPicture: row.picName != next.picName))
            .Last(pair => pair.EndsPicture && ShippedLevel.Of(pair.Row).Braid.RopeCount == Braid.MaxRopes).Row.levelId - 1;
        m_Game.StartAt(level);

        // Played for the pour that follows it; frame_p99_ms is the worst of the five-rope level, the pours, the pager and the
        // challenge.
        MeasureScene("first level", PlayLevel, counted: false);
        MeasureScene("pour", AwaitPour);

        m_Game.PlayNext();
        m_Host.StepSeconds(1);
        Record(Figure.FrameAlloc, FramesOf(() => m_Host.StepSeconds(IdleSeconds)).Max(frame => frame.AllocatedBytes));
        MeasureScene("five-rope level", PlayLevel);
        MeasureScene("finishing pour", AwaitPour);

        m_Game.AwaitIdleHome();
        MeasureScene("pager", Browse);

        m_Game.EnterChallenge(ShippedLevel.ChallengeTable().FindLast(row => row.unlockLevelID <= level)!.levelId);
        MeasureScene("challenge", () => m_Game.Solve().AcceptChallengeWin());
    }

    /// <summary>By drags and taps in turn, until the win is recorded.</summary>
    private void PlayLevel()
    {
        var config = DataHelper.GetLevelConfig(DataHelper.GetPlayerCurrentLevelID())!;
        foreach (var (index, move) in ShippedLevel.Of(config).Solution.Index())
        {
            if (index % 2 == 0)
                m_Game.Drag(move.From, move.To);
            else
                m_Game.TapSlot(move.From).TapSlot(move.To);
            m_Game.Settle();
        }
        m_Host.StepUntil(() => DataHelper.IsLevelPassed(config.levelId));
    }

    private void AwaitPour()
    {
        m_Game.AwaitHome();
        m_Host.StepSeconds(FireworksSeconds);
    }

    private void Browse()
    {
        var (left, right) = (Screen.Size * new Vector2(0.2f, 0.6f), Screen.Size * new Vector2(0.8f, 0.6f));
        for (int i = 0; i < 2 * SwipesEachWay; i++)
            (i < SwipesEachWay ? m_Host.Drag(left, right) : m_Host.Drag(right, left)).StepSeconds(0.5f);
    }

    /// <remarks>
    /// The main thread's processor time is reported beside each frame's work: where the two part, the machine was busy or the
    /// frame waited for the rasteriser's threads.
    /// </remarks>
    private void MeasureScene(string name, Action play, bool counted = true)
    {
        List<double> processor = [];
        double? last = ThreadClock.Milliseconds();
        void Note(FrameCost frame)
        {
            double? now = ThreadClock.Milliseconds();
            if (now - last is { } used)
                processor.Add(used);
            last = now;
        }

        m_Host.FrameShown += Note;
        double[] work = [.. FramesOf(play).Select(frame => frame.Work.TotalMilliseconds)];
        m_Host.FrameShown -= Note;
        double p99 = Figure.Percentile(work, 99);
        if (counted)
            Record(Figure.FrameP99, p99);
        string main = processor.Count == 0
            ? ""
            : FormattableString.Invariant($"; main thread median {Figure.Percentile(processor, 50):0.0}, p99 {Figure.Percentile(processor, 99):0.0}");
        var (label, median, worst) = (counted ? name : name + ", not counted", Figure.Percentile(work, 50), work.Max());
        Report($"{label}: {work.Length} frames, median {median:0.0} ms, p99 {p99:0.0}, worst {worst:0.0}{main}; {MemoryNow()}");
    }

    private List<FrameCost> FramesOf(Action play)
    {
        List<FrameCost> frames = [];
        m_Host.FrameShown += frames.Add;
        play();
        m_Host.FrameShown -= frames.Add;
        return frames;
    }
}
