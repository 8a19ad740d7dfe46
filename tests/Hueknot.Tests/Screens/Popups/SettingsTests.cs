/*
 * Checks the settings window and the drop-down menu, which both offer the sound and shake
 * switches. The switches write to stored settings, which the tests read back through
 * UIConfigHelper. The window reports to analytics and ignores its switches until it has opened,
 * while the drop-down reports nothing and takes a tap after one step. Recorded events, sounds and
 * calls are removed as they are read, so a count covers what happened since the last look.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Framework.Events;
using Hueknot.Screens.Level;
using Hueknot.Screens.Popups.Settings;
using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Screens.Popups;

public sealed class SettingsTests : PopupTest
{
    [IsolatedFact]
    public void The_switches_are_stored_and_give_feedback_only_when_turned_on()
    {
        List<string> changes = [];
        UIBridge.onSettingValueChanged += args => changes.Add($"{args.settingType} {args.switchStatus}");
        Panel_GameSettingView.ShowView();
        var settings = Driver.Await<Panel_GameSettingView>();
        var (sound, shake) = (settings.switches.soundItem, settings.switches.vibratorItem);

        Host.Tap(sound.btn);
        // Turning sound off is silent and turning it on clicks once: the feedback follows the new
        // state, not the old one.
        Assert.Equal((false, true, 0), (UIConfigHelper.GetSoundSwitch(), sound.unSelectObj.ActiveSelf, TakeSounds("click")));
        Host.Tap(sound.btn);
        Assert.Equal((true, false, 1), (UIConfigHelper.GetSoundSwitch(), sound.unSelectObj.ActiveSelf, TakeSounds("click")));
        // From on, the three taps lead to off, on and off, and the middle one alone vibrates.
        Assert.Equal([0, 1, 0], Enumerable.Range(0, 3).Select(_ => VibrationsOfATap()));

        Host.PressKey(Key.Escape);
        AwaitHidden(settings);
        // The digits stand for sound and shake: both on gives 11 at the start, and shake left off
        // gives 10 at the close.
        Assert.Equal("show 11, close 10", TakeEvents("v_settings", "e_result"));
        Assert.Equal(["sound False", "sound True", "shake False", "shake True", "shake False"], changes);

        int VibrationsOfATap()
        {
            // Drops earlier calls, so that the count below covers this tap alone.
            Device.TakeCalls();
            Host.Tap(shake.btn);
            return Device.TakeCalls().Count(call => call.Contains("vibrat", StringComparison.OrdinalIgnoreCase));
        }
    }

    [IsolatedFact]
    public void A_switch_tapped_while_the_window_opens_neither_flips_nor_stores()
    {
        Panel_GameSettingView.ShowView();
        var switches = GameDriver.Shown<Panel_GameSettingView>()!.switches;
        // Six steps in, the window is visible but still opening. The taps must be lost entirely,
        // since a flip without a store would leave switch and setting at odds.
        Host.Step(6).Tap(switches.soundItem.btn).Tap(switches.vibratorItem.btn);

        Assert.False(switches.soundItem.unSelectObj.ActiveSelf || switches.vibratorItem.unSelectObj.ActiveSelf);
        Assert.True(UIConfigHelper.GetSoundSwitch() && UIConfigHelper.GetShakeSwitch());
    }

    [IsolatedFact]
    public void The_home_button_is_there_only_for_a_caller_that_wants_it()
    {
        int calls = 0;
        Panel_GameSettingView.ShowView(() => calls++);
        var settings = Driver.Await<Panel_GameSettingView>();
        NodeRect card = settings.btn_Ok.Node.Parent!.Rect;
        // Measured with the home button in place. Without a callback the button is switched off
        // and the card is shorter by exactly its height.
        float fullHeight = card.Height;
        Host.Tap(settings.btn_Ok);
        AwaitHidden(settings);

        Panel_GameSettingView.ShowView();
        Driver.Await<Panel_GameSettingView>();
        Assert.Equal((1, false), (calls, settings.btn_Ok.Node.ActiveSelf));
        Assert.Equal(fullHeight - settings.btn_Ok.Node.Rect.Height, card.Height);
        // Contacting support closes the window too, and passes the device a call that contains
        // "Player Feedback".
        Host.Tap(settings.contactUs_btn);
        AwaitHidden(settings);
        Assert.Equal("show, click_home, show, contact_us", TakeEvents("v_settings"));
        Assert.Contains(Device.TakeCalls(), call => call.Contains("Player Feedback"));
    }

    [IsolatedFact]
    public void The_drop_down_opens_on_the_gear_shows_what_is_stored_and_closes_in_three_ways()
    {
        // The guide of level 1 hides the gear.
        Driver.Solve().PlayNext();
        var level = Driver.Await<Panel_GameView>();
        Host.StepUntil(() => HeadlessHost.CanTap(level.settingBtn.Node));
        // Changed while the menu is closed, so the menu has to read the stored value when it
        // opens.
        UIConfigHelper.SetShakeSwitch(false);
        Action<Panel_GameSetting2>[] ways =
            [menu => Host.Tap(menu.btn_setting), _ => Host.Tap(new Vector2(600, 100)), _ => Host.PressKey(Key.Escape)];
        foreach (var close in ways)
        {
            Host.Tap(level.settingBtn);
            var menu = Driver.Await<Panel_GameSetting2>();
            // The menu has a gear of its own, which must cover the level's gear to within half a
            // pixel, so that a second tap on the same place closes what the first one opened.
            Vector2 gap = HeadlessHost.ScreenPointOf(menu.btn_setting.Node) - HeadlessHost.ScreenPointOf(level.settingBtn.Node);
            Assert.InRange(gap.Length(), 0, 0.5f);
            Assert.True(menu.switches.vibratorItem.unSelectObj.ActiveSelf);
            close(menu);
            // There is no wait before this check: the menu is gone once the input is handled, and
            // the level underneath stays, even after the back key.
            Assert.Equal((false, true), (menu.IsShown, level.IsShown));
        }
        Assert.Equal("", TakeEvents("v_settings"));
    }

    [IsolatedFact]
    public void The_drop_down_is_gone_before_the_level_is_left()
    {
        // Null would mean that the exit callback did not run and true that it ran with the menu
        // still up, so false is the one good result.
        bool? wasShown = null;
        var menu = Panel_GameSetting2.ShowView(new Vector2(-4, 8),
            () => wasShown = GameDriver.Shown<Panel_GameSetting2>() != null)!;
        // A single step is enough before the taps, and the sound switch is stored although the
        // menu is left right after it.
        Host.Step().Tap(menu.switches.soundItem.btn).Tap(menu.btn_exit);
        Assert.Equal((false, false), (wasShown, UIConfigHelper.GetSoundSwitch()));
    }
}
