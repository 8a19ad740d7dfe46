/*
 * Drives one button through simulated presses, taps and waits, and checks what comes out: its
 * scale, its tint, the sounds and the counts of clicks and long presses. The constructor puts the
 * button on the UI root, hooks up both counters and steps the host once; a test then switches on
 * the option it is about. The counts run on through a test, so a later expectation includes the
 * clicks made before it.
 */
using Hueknot.Framework.Controls;
using Hueknot.Framework.Sound;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Tests.Framework.Controls;

public class ButtonTests : HostedTest
{
    private readonly ThemedButton m_Button;
    private int m_Clicks;
    private int m_LongPresses;

    public ButtonTests()
    {
        UIManager.Instance.Root.Node.AddChild(GoButton(out m_Button, Icons.Play).Scaled(0.5f));
        m_Button.Clicked += () => m_Clicks++;
        m_Button.onTriggerLongPressHandler = () => m_LongPresses++;
        Host.Step();
    }

    private float Scale => m_Button.Node.LocalScale.X;

    [IsolatedFact]
    public void It_shrinks_while_held_and_sounds_after_its_handlers()
    {
        SoundManager.Instance.Init();
        m_Button.Clicked += () => SoundManager.Instance.PlaySound2D("pop_up");
        Host.Press(m_Button.Node).StepSeconds(0.3f);
        // The shrink is relative to the button's own scale: 0.5 × 0.9 = 0.45. Starting from half
        // size is what tells this apart from a shrink to a fixed 0.9.
        Assert.Equal((0.45f, 0), (Scale, m_Clicks));
        Host.Release().StepSeconds(0.3f);
        Assert.Equal((0.5f, 1), (Scale, m_Clicks));

        m_Button.clickSoundEnable = false;
        Host.Tap(m_Button);
        // The first tap gives "pop_up" from the handler and then "click", so the button's own
        // sound comes last. With the click sound off, the second tap adds just the handler's
        // "pop_up".
        Assert.Equal(["pop_up", "click", "pop_up"], Host.Sounds.Select(sound => sound.Name));
    }

    [IsolatedFact]
    public void A_long_press_fires_once_in_place_of_the_click_unless_the_finger_slides_off()
    {
        m_Button.longPressEnable = true;
        Host.Press(m_Button.Node).StepSeconds(1.4f);
        Assert.Equal(0, m_LongPresses);
        // The extra 3 seconds would show up a long press that repeats, and the release after it
        // must not count as a click.
        Host.StepSeconds(3).Release();
        Assert.Equal((1, 0), (m_LongPresses, m_Clicks));

        Host.Press(m_Button.Node).Glide(new Vector2(10, 10)).StepSeconds(3).Release();
        // The slide off the button has added to neither count, so this tap is the first click. The
        // wait after it would catch a long press that came late.
        Host.Tap(m_Button).StepSeconds(3);
        Assert.Equal((1, 1), (m_LongPresses, m_Clicks));
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Disabling_or_hiding_it_during_a_press_ends_the_press(bool hide)
    {
        Action<bool> setUsable = hide ? m_Button.Node.SetActive : usable => m_Button.Interactable = usable;
        m_Button.longPressEnable = true;
        Host.Press(m_Button.Node).StepSeconds(0.3f);
        // The finger is still down here. The button is made usable again before the release, so a
        // press that was merely suspended would end in a click.
        setUsable(false);
        Host.StepSeconds(2);
        setUsable(true);
        Host.Release().StepSeconds(0.3f);
        Assert.Equal((0.5f, 0, 0, Color.White), (Scale, m_LongPresses, m_Clicks, m_Button.Target!.Tint));

        Host.Tap(m_Button);
        Assert.Equal(1, m_Clicks);
    }

    [IsolatedFact]
    public void The_click_interval_swallows_a_double_tap_but_merely_looking_disabled_does_not()
    {
        m_Button.clickIntervalEnable = true;
        Host.Tap(m_Button).Tap(m_Button).StepSeconds(0.25f);
        Assert.Equal(1, m_Clicks);

        (m_Button.clickIntervalEnable, m_Button.virtualInteractable) = (false, false);
        Host.Tap(m_Button).Tap(m_Button).StepSeconds(0.25f);
        // Two more clicks make 1 + 2 = 3: virtualInteractable changes the tint, while both taps
        // still get through.
        Assert.Equal((3, m_Button.Colors.Disabled), (m_Clicks, m_Button.Target!.Tint));
    }

    [IsolatedFact]
    public void The_pressed_tint_can_be_spread_over_its_other_graphics()
    {
        m_Button.Node.Add(new UIButtonClickStateSync { excludeGraphics = [m_Button.Label] });
        Host.Step().Press(m_Button.Node).StepSeconds(0.2f);
        Assert.Equal((m_Button.Colors.Pressed, Color.White), (m_Button.Icon.Tint, m_Button.Label.Tint));
        Host.Release().StepSeconds(0.2f);
        Assert.Equal((Color.White, 1), (m_Button.Icon.Tint, m_Clicks));
    }

    [IsolatedFact]
    public void A_two_state_control_flips_on_clicks_only_while_it_checks_for_them()
    {
        List<bool> states = [];
        var control = new UIButtonTargetEnableCtrl { CheckClick = true, onStateChanged = states.Add };
        UIManager.Instance.Root.Node.AddChild(TouchArea()
            .Holding(Icon(Icons.Sound).Hidden().As(out control.enableTarget), Icon(Icons.SoundOff).As(out control.disableTarget))
            .With(control));
        Host.Tap(control);
        Assert.Equal((true, false), (control.enableTarget.ActiveSelf, control.disableTarget.ActiveSelf));

        Host.Tap(control);
        control.CheckClick = false;
        Host.Tap(control);
        // The third tap comes with CheckClick off, so it adds no state to the two already
        // reported.
        Assert.Equal([true, false], states);
    }
}
