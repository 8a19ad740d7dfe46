/*
 * Checks the ready-made tweens for pop-ups, screen slides and flying icons by stepping the host
 * and reading scale, position and colour. The tests share one panel and a counter that the
 * completion callback raises, so a callback that is missing or runs twice shows up as a wrong
 * count.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Framework.Windows;

namespace Hueknot.Tests.Framework.Windows;

public class UITweenTests : HostedTest
{
    private readonly Node m_Panel = Node.Spawn("Panel");
    private int m_Completions;

    [IsolatedFact]
    public void A_pop_up_swells_past_its_own_scale_and_closes_restored_while_game_time_stands_still()
    {
        Clock.TimeScale = 0;
        // A scale other than one reveals a tween that works with absolute sizes: it has to start
        // at a quarter of 2, peak at 1.05 times 2 and settle at 2.
        m_Panel.LocalScale = new Vector3(2);
        Image mask = Node.Spawn("Mask").Add(new Image { Color = Color.Black.WithAlpha(0.75f) });

        UITweenHelper.PopupOpen2(m_Panel, mask, Complete, "");
        Assert.Equal((0.5f, 0), (m_Panel.LocalScale.X, mask.Color.A));
        float largest = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            Host.Step();
            largest = MathF.Max(largest, m_Panel.LocalScale.X);
        }
        Assert.Equal(2.1f, largest, 0.02f);
        Assert.Equal((1, new Vector3(2), 0.75f), (m_Completions, m_Panel.LocalScale, mask.Color.A));

        UITweenHelper.PopupClose2(m_Panel, mask, Complete);
        Host.Step(29);
        // One frame before the end both are almost zero; the last frame restores them and
        // deactivates the panel, so that it can be opened again.
        Assert.True(m_Panel.LocalScale.X < 0.05f && mask.Color.A < 0.05f);
        Host.Step();
        Assert.Equal((2, new Vector3(2), 0.75f, false), (m_Completions, m_Panel.LocalScale, mask.Color.A, m_Panel.ActiveSelf));
    }

    [IsolatedFact]
    public void A_slide_runs_on_game_time_and_returns_to_the_centre_after_its_callback()
    {
        float atCallback = 0;
        Clock.TimeScale = 0;
        UITweenHelper.ScreenCenterToLeft(m_Panel, () => atCallback = m_Panel.LocalPosition.X);
        Host.StepSeconds(1);
        Assert.Equal(0, atCallback);

        Clock.TimeScale = 1;
        Host.StepSeconds(0.3f);
        // The callback still sees the panel one screen width to the left; it is put back to 0
        // afterwards.
        Assert.Equal((-1080, 0), (atCallback, m_Panel.LocalPosition.X));
    }

    [IsolatedTheory]
    [InlineData(300, -50)]
    [InlineData(0.5f, -100)]
    public void An_icon_flies_along_a_parabola_unless_its_target_is_straight_below(float x, float yHalfWay)
    {
        var target = new Vector2(x, -200);
        UITweenHelper.DoAnchorPathToTargetPos(m_Panel.Rect, target, 0.5f, Ease.Linear, delayMove: 0.3f, moveTime: 1, Complete);
        Host.StepSeconds(0.3f);
        Assert.Equal(0.5f, m_Panel.LocalScale.X, 0.001f);
        Host.StepSeconds(0.7f);
        Assert.True(Vector2.Distance(new Vector2(x / 2, yHalfWay), m_Panel.Rect.AnchoredPosition) < 0.1f);
        Host.StepSeconds(0.6f);
        Assert.Equal((1, target, 0.8f), (m_Completions, m_Panel.Rect.AnchoredPosition, m_Panel.LocalScale.X));
    }

    private void Complete() => m_Completions++;
}
