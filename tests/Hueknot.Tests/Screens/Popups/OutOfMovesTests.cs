/*
 * Checks the offer made when a level is lost, either for want of moves or through the bomb. One
 * test covers texts, sounds and ways out, the other the video that lets play go on. Answers arrive
 * through the callback that Open hands over, and a video's outcome is fed to the SDK manager as a
 * message.
 */
using Hueknot.Engine.Input;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Screens.Popups.Losing;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Services.Sdk;

namespace Hueknot.Tests.Screens.Popups;

public sealed class OutOfMovesTests : PopupTest
{
    private readonly List<OutOfMovesViewExitType> m_Answers = [];

    [IsolatedFact]
    public void It_shows_the_kind_of_loss_and_reports_one_choice()
    {
        var offer = Open(LoseType.Normal);
        Assert.Equal((true, false, "Add 3 moves"),
            (offer.movePanel.ActiveSelf, offer.bombPanel.ActiveSelf, offer.okBtn.Label.Value));
        Assert.Equal(DataHelper.GetLocalizationText("Add 3 moves to keep playing"), offer.tip.Value);
        Assert.Equal((1, 1), (TakeSounds("level_fail"), TakeSounds("pop_up")));
        // Three inputs in a row give one answer: the first tap settles it, and the close event
        // that follows the click belongs to the same exit.
        Host.Tap(offer.retryBtn).Tap(offer.retryBtn).PressKey(Key.Escape);
        AwaitHidden(offer);
        Assert.Equal("show level_fail, click_try_again level_fail, close level_fail", TakeEvents("v_no_moves", "e_source"));

        Open(LoseType.RopeStepLimit);
        Assert.Equal((false, true, "Defuse Bomb"),
            (offer.movePanel.ActiveSelf, offer.bombPanel.ActiveSelf, offer.okBtn.Label.Value));
        Assert.Equal("Defuse the bomb to keep playing.", offer.tip.Value);
        Host.PressKey(Key.Escape);
        AwaitHidden(offer);
        Assert.Equal("show bomb_fail, close bomb_fail", TakeEvents("v_no_moves", "e_source"));
        Assert.Equal([OutOfMovesViewExitType.retry, OutOfMovesViewExitType.close], m_Answers);
    }

    [IsolatedFact]
    public void Only_a_video_watched_to_its_end_continues()
    {
        var offer = Open(LoseType.Normal);
        SetVideoReady(false);
        Assert.True(offer.okBtn.IsGray);
        // The grey button still reacts to the tap, but with a toast instead of a video.
        Host.Tap(offer.okBtn);
        Assert.Equal("The video is not ready", Driver.Await<Panel_CommonTipView>().tip.Value);

        SetVideoReady(true);
        Assert.False(offer.okBtn.IsGray);
        Watch("onVideoFailed");
        Assert.True(offer.IsShown);
        Assert.Empty(m_Answers);

        Watch("onVideoComplete");
        Assert.False(offer.IsShown);
        // The answer for a finished video carries the name useCoin.
        Assert.Equal([OutOfMovesViewExitType.useCoin], m_Answers);

        // The outcome is sent right after the tap. The two seconds that follow give a closing
        // window time to go, so an offer still shown afterwards has really stayed.
        void Watch(string outcome)
        {
            Host.Tap(offer.okBtn);
            SDKManager.Instance!.ReceiveMessage(outcome);
            Host.StepSeconds(2);
        }
    }

    private Panel_OutOfMovesTipView Open(LoseType loseType)
    {
        Panel_OutOfMovesTipView.ShowView(1, loseType, m_Answers.Add);
        return Driver.Await<Panel_OutOfMovesTipView>();
    }
}
