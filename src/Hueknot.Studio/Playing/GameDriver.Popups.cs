using Hueknot.Screens.Popups.Losing;

namespace Hueknot.Studio.Playing;

// What a player does on the pop-ups.
internal sealed partial class GameDriver
{
    /// <summary>Answers a lost level by watching the video to its end, and waits until the level takes input again.</summary>
    public GameDriver ContinueByVideo()
    {
        var offer = Await<Panel_OutOfMovesTipView>();
        host.Tap(offer.okBtn).StepUntil(() => !offer.IsShown);
        return AwaitPlay();
    }
}
