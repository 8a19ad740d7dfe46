/*
 * Alternates random play with a proof that the game can still be won, checking the screens as it
 * goes. Start must come once before PlayUntil, which gives the monkey a turn of random length and
 * then has the player win a level. The checks only log errors; ReportErrors takes them from the
 * host, counts them and prints them with the trail that the monkey, the player and the sightings
 * share.
 */
using Hueknot.Engine.Audio;
using Hueknot.Engine.Hosting;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Game.Painting;
using Hueknot.Screens.Challenge.Play;
using Hueknot.Screens.Home;
using Hueknot.Screens.Level;
using Hueknot.Studio.Playing;
using Hueknot.Studio.Shots;

namespace Hueknot.Studio.Monkeys;

/// <summary>A monkey and a careful player take turns at one game. Whatever the monkey has done, the player must get on.</summary>
internal sealed class MonkeyRun(HeadlessHost host, Random random, string? shotsFolder)
{
    private const float LongestTurnSeconds = 90;
    private const int MostErrors = 10;

    private readonly GameDriver m_Game = new(host);
    private readonly Trail m_Trail = new();

    /// <summary>
    /// Made at first use, because a field initializer could not refer to m_Trail.
    /// </summary>
    public Sightings Sightings => field ??= new Sightings(m_Trail);

    public int Errors { get; private set; }

    private Monkey Monkey => field ??= new Monkey(m_Game, random, m_Trail);

    private CarefulPlayer Player => field ??= new CarefulPlayer(m_Game, random, m_Trail);

    private static int Screens => GameDriver.ShownWindows.Count(window => IsLevel(window) || window is Panel_MainView_Gallery);

    public void Start(int level)
    {
        m_Game.Boot(level);
        // A second call would subscribe the handlers again and count everything twice.
        Sightings.Watch();
    }

    /// <summary>False when there is no use in going on: the game is stuck, or the errors keep coming.</summary>
    public bool PlayUntil(float time)
    {
        while (Clock.Time < time)
        {
            // At most 90 seconds, cut off at the end asked for: from 580, a turn of 45 seconds
            // ends at 600 if that is the limit.
            float turnEnd = MathF.Min(time, Clock.Time + LongestTurnSeconds * random.NextSingle());
            // Reaching the error limit ends only the monkey's turn; the player still has its own
            // before the run stops.
            while (Clock.Time < turnEnd && Errors < MostErrors)
            {
                Log.Guard(Monkey.Act);
                Sightings.Look();
                CheckScreens();
            }

            bool goesOn = Player.TryToWin(CheckAtRest);
            // Logged before ReportErrors, so that being stuck is counted and printed too.
            if (!goesOn)
                Log.Error("The player cannot go on.");
            ReportErrors();
            if (!goesOn || Errors >= MostErrors)
                return false;
        }
        return true;
    }

    private static bool IsLevel(BaseWindow window) => window is Panel_GameView or Panel_ChallengeGameView;

    private void CheckScreens()
    {
        // A challenge covers the home screen a frame before that closes.
        if (Screens > 1)
            host.Step(2);
        if (Screens > 1)
            Log.Error("Two screens are shown at once.");
        if (m_Game.IsPlaying && !GameDriver.ShownWindows.Any(IsLevel))
            Log.Error("A level goes on without its screen.");
        if (DataHelper.GetMyPropCount(PropType.Hammer) < 0 || GameController.Instance.GetRuntimeData().RemainStep < 0)
            Log.Error("More hammers or moves were spent than the player had.");
        ReportErrors();
    }

    private void CheckAtRest()
    {
        bool isHome = GameDriver.Shown<Panel_MainView_Gallery>() is not null;
        if (isHome && DataHelper.GetAllLevelPics()!.Find(picture => PaintShare.OwedBuckets(picture) > 0) is { } owed)
            Log.Error($"The home screen has not poured the paint of {owed}.");
        if (isHome && World.FindAll<Speaker>().Find(speaker => speaker is { IsPlaying: true, Loop: true }) is { } loop)
            Log.Error($"The sound {loop.Clip} has outlasted its level.");
        // Comes last because it ends in ReportErrors, which also takes the errors logged just
        // above.
        CheckScreens();
    }

    private void ReportErrors()
    {
        foreach (LogEntry error in host.TakeErrors())
        {
            // Counted before the picture is saved, so the first is error_1.png. Errors taken
            // together are printed with the same trail.
            Errors++;
            string windows = string.Join(", ", GameDriver.ShownWindows.Select(window => window.GetType().Name));
            Console.Error.WriteLine($"{error}\n  on {windows}, after\n{m_Trail}");
            if (shotsFolder is not null && Shot.Save(host, Path.Combine(shotsFolder, $"error_{Errors}.png")) is { } fault)
                Console.Error.WriteLine(fault);
        }
    }
}
