/*
 * Gathers ropes freed in quick succession into one count and plays the praise that matches it. The
 * first ShowFinishRopeEft call starts a short timer, later calls add to curRopeCounte, and
 * PlayCollected closes the batch. An optional hint runs on its own timer, apart from the praise.
 * StopAllAni clears everything for a new level.
 */
using Hueknot.Framework.Core;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Widgets;
using Hueknot.Services.Sdk;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Screens.Widgets.GuideKit;

namespace Hueknot.Screens.Level.Hud;

/// <summary>Praises the player for ropes that come free together.</summary>
public sealed class RopeFreeViewAniComp : BaseUIComponent, IView
{
    /// <summary>Ropes freed within this many seconds count as one.</summary>
    private const float cd = 0.1f;

    private const float kHintSeconds = 2;

    internal GameViewRopeFinishEftItem awesomeEft = null!, bravoEft = null!, niceEft = null!, wowft1 = null!, wowft2 = null!;
    internal Node txtTipPanel = null!;
    internal LocalizationAgent txt = null!;

    /// <summary>
    /// Null means that no batch is open; ShowFinishRopeEft relies on this to tell a first call from
    /// a later one.
    /// </summary>
    private Routine? m_PendingPlay;
    private Routine? m_PendingHintHide;
    private int curRopeCounte;

    /// <summary>
    /// The two items for count 2 let a second pair be praised while the first is still busy; wowft1
    /// is tried first.
    /// </summary>
    private GameViewRopeFinishEftItem[] Items => [wowft1, wowft2, niceEft, bravoEft, awesomeEft];

    // The praise stands over the taps, clear of the knot.
    public Node Layout() =>
        Group(
            Group(0, 0,
                View(out wowft1, new(count: 2)),
                View(out wowft2, new(count: 2)).At(x: 60, y: -150),
                View(out niceEft, new(count: 3)),
                View(out bravoEft, new(count: 4)),
                View(out awesomeEft, new(count: 5))).At(y: 440),
            HintPlate(out _).At(y: MainLevelComp.kHintY).As(out txt).Hidden().As(out txtTipPanel));

    /// <param name="tipStr">A language key, for a hint beside the praise.</param>
    public void ShowFinishRopeEft(int finishRopeCount, string? tipStr)
    {
        // Two ropes and then one more within 0.1 seconds make 3, which plays "NICE". Later calls
        // do not extend the timer, so a batch closes 0.1 seconds after its first rope.
        curRopeCounte = m_PendingPlay is null ? finishRopeCount : curRopeCounte + finishRopeCount;
        m_PendingPlay ??= CoroutineController.DelayDoAction(cd, PlayCollected);
        if (string.IsNullOrEmpty(tipStr))
            return;

        // Also stops the earlier hint's timer, which would otherwise hide the new hint too soon.
        HideHint();
        txt.SetText(tipStr);
        txtTipPanel.SetActive(true);
        m_PendingHintHide = CoroutineController.DelayDoAction(kHintSeconds, HideHint);
    }

    public void StopAllAni()
    {
        m_PendingPlay?.Stop();
        // Stopping is not enough: with the field still set, the next freed rope would join the old
        // count and start no timer.
        m_PendingPlay = null;
        foreach (var item in Items)
            item.Reset();
        HideHint();
    }

    protected override void OnDestroy()
    {
        m_PendingPlay?.Stop();
        m_PendingHintHide?.Stop();
    }

    private void PlayCollected()
    {
        // The count must match exactly, so a single rope, or more than five, plays no praise. The
        // same holds when the matching items are all busy.
        Array.Find(Items, item => item.count == curRopeCounte && !item.isUseing)?.Play();
        (m_PendingPlay, curRopeCounte) = (null, 0);
        // Waits as long as the praise does, so that the vibration falls together with its
        // appearance. It does not depend on an item having been found.
        CoroutineController.DelayDoAction(
            GameViewRopeFinishEftItem.kDelay, () => NormalGameUICtr.Instance.DeviceVibrate(DeviceVibrateLevel.level3));
    }

    private void HideHint()
    {
        m_PendingHintHide?.Stop();
        txtTipPanel.SetActive(false);
    }
}
