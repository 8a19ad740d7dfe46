/*
 * Counts down in real time over the covered game and reports once how it ended. Open stores the
 * callback, then Show has Layout build the parts that ShowTime moves. OnUpdate redraws them until
 * the time is up, and both that and the cancel button finish through End.
 */
using System.Globalization;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Desktop.Device;

/// <summary>What plays in place of a rewarded video: a short count-down that can be cancelled.</summary>
public sealed class VideoCover : DeviceOverlay
{
    public const float Seconds = 3;

    private static readonly Color[] s_DropColors = [Theme.Red, Theme.Accent, Theme.Yellow, Theme.Green, Theme.Blue];

    /// <summary>
    /// Elapsed time is measured from this moment in real time, so a paused game does not hold up
    /// the count-down.
    /// </summary>
    private readonly float m_StartTime = Clock.RealTime;
    private readonly Node[] m_Drops = [.. s_DropColors.Select(color => Medal(color, size: 64))];
    private Action<bool>? m_OnEnd;
    private Text m_Count = null!;
    private FillBar m_Bar = null!;

    /// <param name="onEnd">Called once: with true when the count-down has run out, with false when it was cancelled.</param>
    public static VideoCover Open(Action<bool> onEnd) => Show(new VideoCover { m_OnEnd = onEnd });

    protected override Node Layout()
    {
        Node cover = Group(
            Box(Theme.Board, radius: 0).Stretch().Set<RoundedBox>(box => box.BottomColor = Theme.Ink),
            Label(out _, "A short break", Theme.NumberText).At(y: 560),
            Sunburst(size: 820).Tinted(Theme.Lilac.WithAlpha(0.4f)).At(y: 90),
            Medal(Theme.Primary, size: 380, Number(out m_Count).FontSize(230).Stretch()).At(y: 90),
            Group(m_Drops).At(y: -400),
            Bar(out m_Bar, width: 680, height: 64).Tinted(Color.Black.WithAlpha(0.35f)).At(y: -520),
            Caption("Your reward is on its way").FontSize(46).Tinted(Theme.Lilac).At(y: -630),
            RoundButton(out ThemedButton cancel, Icons.Close, Theme.Red).At(Alignment.TopRight, -110, -120));
        cancel.Clicked += () => End(watched: false);
        return cover;
    }

    /// <summary>
    /// Fills in the number, the bar and the drops before the first update does.
    /// </summary>
    protected override void OnCreate() => ShowTime(0);

    protected override void OnUpdate()
    {
        float elapsed = Clock.RealTime - m_StartTime;
        if (elapsed >= Seconds)
            End(watched: true);
        else
            ShowTime(elapsed);
    }

    private void ShowTime(float elapsed)
    {
        // Rounding up shows 3 at the start, still 3 after 0.5 seconds and 1 after 2.5. It does not
        // reach 0, because OnUpdate ends the cover at 3 seconds.
        m_Count.Value = MathF.Ceiling(Seconds - elapsed).ToString(CultureInfo.InvariantCulture);
        m_Bar.Value = elapsed / Seconds;
        for (int i = 0; i < m_Drops.Length; i++)
        {
            // A wave of hops runs along the row, once a second.
            float hop = MathF.Max(0, MathF.Sin(MathF.Tau * elapsed - 0.6f * i));
            // With five drops, i - 2 spreads them from -200 to 200 around the middle. After 0.25
            // seconds the first is at its full height of 44.
            m_Drops[i].At(x: 100 * (i - m_Drops.Length / 2), y: 44 * hop);
        }
    }

    private void End(bool watched)
    {
        // The callback is taken out first, so a second call finds null and reports nothing. It
        // runs after the node's destruction has been asked for.
        Action<bool>? onEnd = m_OnEnd;
        m_OnEnd = null;
        Node.Destroy();
        onEnd?.Invoke(watched);
    }
}
