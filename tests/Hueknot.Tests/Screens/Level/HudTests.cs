/*
 * Checks what surrounds the knot during play: the hammer button, praise for freed ropes, pointer
 * handling, the play button and the advert banner. Several tests raise game events or call a
 * widget directly instead of playing moves, then step the clock and read texts, sounds or the
 * device's log. Free fakes the release of ropes, which lets the praise be tried with any number of
 * them.
 */
using Hueknot.Engine.Input;
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Level.Hud;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Screens.Widgets;

namespace Hueknot.Tests.Screens.Level;

public class HudTests : LevelScreenTest
{
    private static readonly string[] s_Praises = ["WOW", "NICE", "PERFECT", "AWESOME"];

    [IsolatedTheory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void TheHammerIsOfferedFromLevelEleven(int level, bool isOffered)
    {
        OpenPairs(level);
        Assert.Equal(isOffered, IsVisible(Hud.hammerBtn));
    }

    /// <summary>
    /// Releases less than a tenth of a second apart are added up: 1 and 2 with a gap of 0.05 make
    /// 3, "NICE", but with 0.2 they stay apart and just the 2 earns "WOW". Groups of 1 and 6 earn
    /// nothing, and three pairs 0.2 seconds apart are heard as two praises.
    /// </summary>
    [IsolatedFact]
    public void RopesFreedWithinATenthOfASecondArePraisedTogether()
    {
        OpenPairs();
        (int[] Counts, float Gap, string Heard)[] cases =
        [
            ([1], 0, ""),
            ([2], 0, "WOW"),
            ([1, 2], 0.05f, "NICE"),
            ([1, 2], 0.2f, "WOW"),
            ([4], 0, "PERFECT"),
            ([5], 0, "AWESOME"),
            ([6], 0, ""),
            ([2, 2, 2], 0.2f, "WOW WOW"),
        ];

        foreach (var (counts, gap, heard) in cases)
        {
            Host.Sounds.Clear();
            foreach (int count in counts)
            {
                Free(count);
                Host.StepSeconds(gap);
            }
            // Lets the praise appear and fade, so that it cannot spill over into the next case.
            Host.StepSeconds(2.6f);
            Assert.Equal(heard, string.Join(' ', Host.Sounds.Select(sound => sound.Name).Where(s_Praises.Contains)));
            Assert.DoesNotContain("!", Texts);
        }
    }

    [IsolatedFact]
    public void PraiseComesASecondLateWithAVibrationUnlessTheLevelIsRestarted()
    {
        OpenPairs();
        Free(2);
        Host.StepSeconds(1);
        Assert.Equal((false, 0), (Texts.Contains("!"), DeviceCalls("vibrator")));
        Host.StepSeconds(0.2f);
        Assert.Equal((true, 1), (Texts.Contains("!"), DeviceCalls("vibrator")));

        Host.StepSeconds(1);
        // The restart falls within the second before the praise is due and must cancel it.
        Free(3);
        Host.Tap(Hud.restartBtn);
        Assert.DoesNotContain("!", Texts);
        Host.StepSeconds(2);
        Assert.Equal(0, TimesHeard("NICE"));
    }

    [IsolatedFact]
    public void OnlyButtonsCatchThePointerUnderGuideToastPraiseAndWarning()
    {
        Open(level: 1);
        Driver.AwaitPlay();
        // Puts praise, bomb warning and toast over the guide together, so any of them that caught
        // the pointer would show up in the list below.
        Free(5);
        GameResponse.Rope.onRopeBombRemainStepRefresh!(new() { remainStep = 1 });
        View.levelLimitTipComp.toastMovesTipComp.ShowWithAni(null, "Continue with {0} moves");
        Host.StepSeconds(1.5f);

        Assert.Equal(
            ["restartBtn"],
            View.Node.GetAllInChildren<Graphic>().Where(graphic => graphic.CatchesPointer).Select(graphic => graphic.Name));
        // Hidden texts are included, since they too must fit when they appear.
        Assert.DoesNotContain(View.Node.GetAllInChildren<Text>(includeInactive: true), text => text.Overflows);
    }

    [IsolatedFact]
    public void ThePlayButtonBreathesAndClicksSilentlyWhileEnabled()
    {
        OpenPairs();
        View.Node.AddChild(WidgetKit.View(out PlayBtnComp play));
        int clicks = 0;
        play.Init();
        play.SetClikcHandle(() => clicks++);

        // One breath takes 1.5 seconds: the scale peaks at 1.07 halfway and is back at 1 at the
        // end.
        Host.StepSeconds(0.75f);
        Assert.Equal(1.07f, play.normalBtnBg.Node.LocalScale.Y, precision: 3);
        Host.StepSeconds(0.75f);
        Assert.Equal(1, play.normalBtnBg.Node.LocalScale.Y, precision: 3);

        Host.Tap(play.normalBtn);
        // Enabling and greying are set separately. The second tap then leaves the click count at
        // 1.
        play.SetBtnEnable(false);
        play.SetGray(true);
        Host.Tap(play.normalBtn);
        Assert.Equal((1, 0), (clicks, TimesHeard("click")));
        Assert.True(play.normalBtnBg.Node.Get<UIGray>()!.useGray);
    }

    [IsolatedFact]
    public void TheBannerMakesWayForPopUpsButNotForToasts()
    {
        OpenPairs();
        var banner = View.Node.Add<AdBannerUIComp>();
        banner.OnWindowInit();
        (int Shown, int Hidden) Requests() => (DeviceCalls("ShowBottomADBannar"), DeviceCalls("HiddenBottomADBannar"));
        // DeviceCalls counts over the whole log, so hide requests made while opening are
        // subtracted. Show requests are compared as they are, which also proves that opening made
        // none.
        int hiddenBefore = Requests().Hidden;

        banner.OnWindowAfterShow(null);
        // The toast lasts 10 seconds so that it is still up during the check; it must not hide the
        // banner, as the settings do.
        Panel_CommonTipView.ShowView("OK", showTime: 10);
        Assert.Equal((1, hiddenBefore), Requests());

        Host.Tap(View.settingBtn).StepSeconds(0.5f);
        Assert.Equal((1, hiddenBefore + 1), Requests());
        Host.PressKey(Key.Escape);
        Assert.Equal((2, hiddenBefore + 1), Requests());
        banner.OnWindowBeforeHide(null);
        Assert.Equal((2, hiddenBefore + 2), Requests());
    }

    /// <summary>
    /// Raises the event without touching the knot. The IDs are all zero, so the tests rely on the
    /// array's length alone.
    /// </summary>
    private static void Free(int ropes) => GameResponse.Rope.onRopeFreeStart!(new() { ropeIDs = new int[ropes] });
}
