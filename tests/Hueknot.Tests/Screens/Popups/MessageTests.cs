/*
 * Covers the message box and the two toasts, which treat input differently: the box waits for an
 * answer and gives it once, while a toast lets taps and the back key through to the window below.
 * Their sizes are checked as well, since both fit themselves to their text when shown. Time moves
 * by stepping the host, so the toast durations can be checked to a fraction of a second.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.Platform;
using Hueknot.Paint.Export;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Screens.Popups.Settings;
using Hueknot.Studio.Playing;
using static Hueknot.Screens.Popups.Messages.CommonPopUpViewContextData;

namespace Hueknot.Tests.Screens.Popups;

public sealed class MessageTests : PopupTest
{
    /// <summary>
    /// 144 characters, enough to widen a toast to 760, where "Hi" leaves it at 480.
    /// </summary>
    private static readonly string s_LongText = string.Concat(Enumerable.Repeat("Paint all the pictures. ", 6));

    [IsolatedFact]
    public void The_message_box_gives_one_answer_and_none_while_it_opens()
    {
        (bool OkOnly, Action<Panel_CommonPopUpView> Act, string Answer)[] cases =
        [
            (true, box => Host.Tap(box.btn1_ok), "ok"),
            (true, box => Host.Tap(box.btn_close), "no"),
            (false, box => Host.Tap(box.btn2_ok), "ok"),
            (false, box => Host.Tap(box.btn2_no), "no"),
            (false, _ => Host.PressKey(Key.Escape), "no"),
        ];
        foreach (var (okOnly, act, answer) in cases)
        {
            List<string> answers = [];
            Panel_CommonPopUpView.ShowView(new(ViewType.normal, "Sure?", okOnly,
                () => answers.Add("ok"), () => answers.Add("no")));
            // Six steps in, the box is on screen but still opening, so the same action that
            // answers after Await does nothing here.
            Host.Step(6);
            act(GameDriver.Shown<Panel_CommonPopUpView>()!);
            Assert.Empty(answers);

            var box = Driver.Await<Panel_CommonPopUpView>();
            Assert.Equal((okOnly, !okOnly), (HeadlessHost.CanTap(box.btn1_ok.Node), HeadlessHost.CanTap(box.btn2_no.Node)));
            act(box);
            // A second press while the box closes must not add another answer.
            act(box);
            AwaitHidden(box);
            Assert.Equal([answer], answers);
        }
    }

    [IsolatedFact]
    public void The_message_box_is_as_tall_as_its_texts_need_at_every_show()
    {
        float plain = HeightWith(null, "Hello");
        // A title adds one line of 70 at a line height of 1.25, that is 87.5.
        Assert.Equal(plain + 70 * 1.25f, HeightWith("Title", "Hello"), 0.1f);
        // Two more lines of 50 at 1.25 add 125, and the empty title adds nothing, just like null.
        Assert.Equal(plain + 2 * 50 * 1.25f, HeightWith("", "One\ntwo\nthree"), 0.1f);
        // After taller boxes the first height comes back, so the size is worked out anew and does
        // not build up from one show to the next.
        Assert.Equal(plain, HeightWith(null, "Hello"), 0.1f);

        float HeightWith(string? title, string text)
        {
            Panel_CommonPopUpView.ShowView(new(ViewType.challenge, title, text, true, null, null) { okBtnStr = "GO" });
            var box = Driver.Await<Panel_CommonPopUpView>();
            Assert.Equal((text, 50, "GO"), (box.text_content.Value, box.text_content.FittedFontSize, box.btn1_ok.Label.Value));
            Panel_CommonPopUpView.HideView(animation: false);
            return box.bgImage.Node.Rect.Height;
        }
    }

    [IsolatedFact]
    public void Saving_a_picture_without_the_permission_explains_first()
    {
        SystemFacts.Platform = PlatformKind.Android;
        // The storage check is answered with no, which brings up the box that explains the access.
        Device.Answers["CheckStoragePermission"] = false;
        PicSaver.Instance.SavePictureToPhotoAlbumOrSetWallpaper("balloon", isSetWallpaper: false);
        Assert.Contains("Storage access", Driver.Await<Panel_CommonPopUpView>().text_content.Value);
    }

    [IsolatedFact]
    public void A_toast_fits_its_text_and_starts_afresh_unless_only_checked()
    {
        Panel_CommonTipView.ShowView("Hi", 1.3f);
        Panel_CommonTipView_Down.ShowView(s_LongText, new Vector2(0, 100), 0.6f);
        var toast = Driver.Await<Panel_CommonTipView>();
        var lower = Driver.Await<Panel_CommonTipView_Down>();
        float restingY = lower.content.AnchoredPosition.Y;
        Host.StepSeconds(1);
        Assert.Equal((480, 760, 1), (toast.content.Width, lower.content.Width, toast.canvasGroup.Alpha));
        Assert.Equal(lower.tip.FontSize, lower.tip.FittedFontSize);
        Assert.Equal(restingY + 100, lower.content.AnchoredPosition.Y, 0.1f);

        Panel_CommonTipView.ShowView("Again", 1.3f);
        // Showing a toast that is still up restarts its fade from zero.
        Assert.Equal(0, toast.canvasGroup.Alpha);
        Host.StepSeconds(1);
        // The check leaves a visible toast alone. Had it taken over with its 5 s, the toast would
        // still be up 2.4 s after "Again", when the last assertion finds it gone.
        Panel_CommonTipView.CheckToShowView("Ignored", Vector2.Zero, 5);
        Host.StepSeconds(1.2f);
        Assert.Equal((true, "Again", false), (toast.IsShown, toast.tip.Value, lower.IsShown));
        Host.StepSeconds(0.2f);
        Assert.False(toast.IsShown);
    }

    [IsolatedFact]
    public void The_pointer_and_the_back_key_go_through_a_toast()
    {
        Panel_GameSettingView.ShowView();
        var settings = Driver.Await<Panel_GameSettingView>();
        Panel_CommonTipView.ShowView(s_LongText, 5);
        var toast = Driver.Await<Panel_CommonTipView>();
        var button = settings.switches.soundItem.btn;
        // Without this overlap the tap below would prove nothing about passing through.
        Assert.True(toast.content.WorldBounds.Contains(button.Node.Position.XY()));

        // The back key closes the settings underneath, although the toast has been given 5 s and
        // is still up.
        Host.StepSeconds(1).Tap(button).PressKey(Key.Escape);
        Assert.False(UIConfigHelper.GetSoundSwitch());
        AwaitHidden(settings);
    }
}
