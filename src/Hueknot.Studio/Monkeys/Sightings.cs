using Hueknot.Desktop.Device;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game.Config;

namespace Hueknot.Studio.Monkeys;

/// <summary>Counts the windows that a run opens and what happens in it, to show what the run has put to the test.</summary>
internal sealed class Sightings(Trail trail)
{
    private readonly SortedDictionary<string, int> m_Counts = new(StringComparer.Ordinal);
    private DeviceOverlay? m_Overlay;

    /// <summary>What is counted by the class of a window, which is no noun: "3 Panel_GameView", but "3 levels won".</summary>
    private readonly HashSet<string> m_Windows = [];

    public void Watch()
    {
        UIManager.Instance.onWindowShowImmediate += window => CountWindow(window.GetType().Name);
        GameResponse.Rope.onRopeLevelPreWin += win => Count($"{Kind(win.levelType)} won");
        GameResponse.Rope.onRopeLevelPreLose += loss =>
            Count(loss.loseType == LoseType.RopeStepLimit ? "bomb exploded" : $"{Kind(loss.levelType)} lost");
        GameResponse.Paint.onPaintByPaintBucket += _ => Count("pour");
        GameResponse.Paint.onSavePaintedData += saved => Count(saved.isFinishPaint ? "picture finished" : "picture saved");
        GameResponse.Data.onPropCountChanged += change =>
        {
            if (change.type == PropType.Hammer)
                Count("hammer earned or spent");
        };

        static string Kind(RopeLevelType type) => type == RopeLevelType.Challenge ? "challenge" : "level";
    }

    /// <summary>The device's own windows raise no event.</summary>
    public void Look()
    {
        DeviceOverlay? overlay = World.Find<DeviceOverlay>();
        if (overlay is not null && overlay != m_Overlay)
            CountWindow(overlay.GetType().Name);
        m_Overlay = overlay;
    }

    public override string ToString() => string.Join('\n', m_Counts.Select(count =>
        $"{count.Value,6} {(m_Windows.Contains(count.Key) ? count.Key : Said(count.Value, count.Key))}"));

    /// <summary>What happened, which starts with the noun that is counted: "level won", "pour".</summary>
    private static string Said(int count, string what) =>
        what.Split(' ', 2) is [var noun, var rest] ? $"{English.Noun(count, noun)} {rest}" : English.Noun(count, what);

    private void CountWindow(string window)
    {
        m_Windows.Add(window);
        Count(window);
    }

    private void Count(string what) => m_Counts[trail.Note("saw", what)] = m_Counts.GetValueOrDefault(what) + 1;
}
