/*
 * Runs a stopwatch with a single button. The button flips m_Start through SetRunning, which also
 * sets its colour and label, and OnUpdate adds the frame's time while m_Start is set. SetTime
 * writes the number and the text together.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Tools.Editor.Panels.EditorKit;

namespace Hueknot.Tools.Editor.Panels;

/// <summary>A stopwatch, for finding out how long a challenge takes.</summary>
public sealed class Panel_Timer : Component, IView
{
    internal ScaleButton btn_TimerToggle = null!;
    internal Text lb_time = null!;

    private float m_Timer;
    private bool m_Start;

    public Node Layout() => Pill(460, 76,
        Number(out lb_time).FontSize(40).Aligned(Alignment.Left).Stretch(left: 36, right: 180),
        PlainButton(out btn_TimerToggle, "Start", 156, 60).Set<RoundedBox>(box => box.Radius = RoundedBox.Round)
            .At(Alignment.Right, x: -86));

    public void OnTimerToggleClick()
    {
        SetRunning(!m_Start);
        // Only a start clears the time, so after a stop the result stays readable.
        if (m_Start)
            SetTime(0);
    }

    protected override void OnCreate()
    {
        btn_TimerToggle.Clicked += OnTimerToggleClick;
        SetTime(0);
    }

    protected override void OnUpdate()
    {
        if (m_Start)
            SetTime(m_Timer + Clock.Delta);
    }

    /// <summary>
    /// Hiding the timer stops it but keeps its time; the next click starts again from 0.
    /// </summary>
    protected override void OnDisable() => SetRunning(false);

    private void SetRunning(bool isRunning)
    {
        m_Start = isRunning;
        btn_TimerToggle.Target?.Color = isRunning ? Theme.Red : Color.White;
        btn_TimerToggle.Node.GetInChildren<Text>(includeInactive: true)?.Value = isRunning ? "Stop" : "Start";
    }

    private void SetTime(float seconds)
    {
        m_Timer = seconds;
        // One decimal, with a point in every culture: 12.34 shows as "time:12.3".
        lb_time.Value = FormattableString.Invariant($"time:{seconds:f1}");
    }
}
