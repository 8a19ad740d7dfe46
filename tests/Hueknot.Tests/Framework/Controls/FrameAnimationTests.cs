/*
 * Plays short flipbooks and compares a transcript of their callbacks with the expected one. Create
 * wires the player's three handlers to append to m_Seen, so frames, loop ends and the finish land
 * in one string in the order they happen.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using static Hueknot.Framework.Controls.FrameAnimationPlayer;

namespace Hueknot.Tests.Framework.Controls;

public class FrameAnimationTests : HostedTest
{
    private string m_Seen = "";

    // A digit is a frame shown, (n) an end reached after n loops, and the full stop the finish.
    [IsolatedTheory]
    [InlineData(LoopType.Once, 3, false, "012.")]
    [InlineData(LoopType.StraightLoop, 3, true, "210(1)210.")]
    [InlineData(LoopType.CircularLoop, 5, false, "01234(0)3210(1)1234(1)3210.")]
    [InlineData(LoopType.CircularLoop, 3, true, "210(0)12(1)10(1)12.")]
    [InlineData(LoopType.CircularLoop, 1, false, "0(0)0(1)0(1)0.")]
    public void Two_loops_show_these_frames(LoopType loop, int frames, bool inverse, string expected)
    {
        FrameAnimationPlayer player = Create(loop, frames);
        (inverse ? player.PlayInverse : (Action<int>)player.Play)(2);
        Host.Step();
        // This call comes while the first playback is running and must be ignored: the expected
        // strings hold two loops, not nine.
        player.Play(9);
        Host.StepSeconds(1);
        Assert.Equal(expected, m_Seen);
        // The character before the full stop is the last frame shown, as in "210(1)210.", where
        // '0' picks imgFrames[0]. The image must stay on that sprite after the end.
        Assert.Same(player.imgFrames[expected[^2] - '0'], player.Node.Get<Image>()!.Sprite);
    }

    [IsolatedFact]
    public void A_new_speed_waits_for_the_next_loop_and_no_frames_is_an_error()
    {
        FrameAnimationPlayer player = Create(LoopType.StraightLoop, 3);
        player.Play();
        player.SetFps(1);
        Host.StepSeconds(1.5f);
        player.Stop(invokeFinishHandler: true);
        Host.StepSeconds(3);
        // The first loop keeps its old speed. At one frame a second, the rest of the 1.5 seconds
        // then has room for just frames 0 and 1 before the stop.
        Assert.Equal("012(1)01.", m_Seen);

        Create(LoopType.Once, 0).Play();
        AssertError("imgFrames is null or 0");
    }

    private FrameAnimationPlayer Create(LoopType loop, int frames) => Node.Spawn("Flipbook").With(new Image()).Add(
        new FrameAnimationPlayer
        {
            loopType = loop,
            imgFrames = [.. Enumerable.Range(0, frames).Select(_ => new Sprite(Texture.White))],
            playFrameHandler = frame => m_Seen += frame,
            finishOncePlayHandler = loops => m_Seen += $"({loops})",
            finishPlayHandler = () => m_Seen += ".",
        });
}
