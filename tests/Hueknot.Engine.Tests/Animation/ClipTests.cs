/*
 * Plays the same two clips through a player, an animator and a skeleton, and checks the pose of a
 * small figure after stepping the host's clock. Spawn hangs the arm below a new node that carries
 * the component under test, and the clips find their parts there by name. The host makes 60 steps
 * a second, so 90 steps are one and a half laps of the one-second clip.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Tests.Animation;

public class ClipTests : HostedTest
{
    /// <summary>
    /// Clip positions are added to this resting place of (1, 2): halfway through Reach, X is 1 + 5
    /// = 6.
    /// </summary>
    private readonly Node m_Arm = Skeleton.Bone("arm", 1, 2, new Node("hat"), new Node("cap")).With(new SpriteRenderer());

    private static MotionClip Reach => new MotionClip("reach", 1, loops: true).X("arm", (0, 0), (1, 10, Ease.Linear));

    private static MotionClip Wave =>
        new MotionClip("wave", 0.5f).Rotate("arm", (0, 0), (0.5f, 90)).Alpha("arm", (0, 1), (0.5f, 0));

    [IsolatedFact]
    public void APlayerStartsWithItsNodeFreezesAndEndsOnTheLastFrame()
    {
        // The second clip names a part that the figure lacks, which is reported once that clip is
        // played.
        var player = Spawn(new ClipPlayer(Wave.Show("hat", 0.1f, 0.3f), new MotionClip("broken", 1).Hide("tail")));
        var hat = m_Arm.Find("hat")!;
        // The hat's window opens at 0.1 s, so it is already hidden before any step.
        Assert.False(hat.ActiveSelf);

        Host.StepSeconds(0.25f);
        // At speed 0 the clip stays at 0.25 s through a whole second: half of the 90 degrees, and
        // inside the hat's window.
        player.Speed = 0;
        Host.StepSeconds(1);
        Assert.True(player.IsPlaying && hat.ActiveSelf);
        Assert.Equal(45, m_Arm.LocalAngle, 0.01f);

        player.Speed = 1;
        Host.StepSeconds(0.3f);
        Assert.False(player.IsPlaying || hat.ActiveSelf);
        Assert.Equal(0, m_Arm.Get<SpriteRenderer>()!.Color.A);

        player.Play("broken");
        AssertError("no part named \"tail\"");
        player.Play("missing");
        AssertError("no clip named \"missing\"");
    }

    [IsolatedFact]
    public void AnAnimatorFollowsParametersAndTriggersAndPutsBackWhatAStateLeaves()
    {
        var animator = Spawn(new ClipAnimator(new MotionClip("idle", 1), Reach, Wave)
            .When("idle", "reach", self => self.GetInt("steps") == 2).OnTrigger("go", "wave").After("wave", "idle"));

        // A trigger withdrawn before the next step has no effect. Idle stays on, and its time
        // counts past 1 although it does not loop.
        animator.SetTrigger("go");
        animator.ResetTrigger("go");
        Host.StepSeconds(2);
        Assert.Equal("idle", animator.State);
        Assert.Equal(2, animator.NormalizedTime, 0.01f);

        animator.SetInt("steps", 2);
        // One step lets the transition happen, and the other 90 play 1.5 laps.
        Host.Step(1 + 90);
        Assert.Equal(6, m_Arm.LocalPosition.X, 0.01f);

        // Without this the condition would still hold and lead from idle straight back to reach.
        animator.SetInt("steps", 0);
        animator.SetTrigger("go");
        Host.Step(5);
        // Wave does not move the arm, so X returns to its resting value once reach is left.
        Assert.Equal(("wave", new Vector3(1, 2, 0)), (animator.State, m_Arm.LocalPosition));
        Host.StepSeconds(0.5f);
        Assert.Equal(("idle", 0f), (animator.State, m_Arm.LocalAngle));

        // The time is in laps and the pose applies without a step: a quarter lap gives 1 + 2.5.
        animator.Play("reach", 3.25f);
        Assert.Equal(3.5f, m_Arm.LocalPosition.X, 0.01f);
        animator.Node.SetActive(false);
        animator.Node.SetActive(true);
        Assert.Equal(("idle", 0f, 1f), (animator.State, animator.NormalizedTime, m_Arm.LocalPosition.X));
    }

    [IsolatedFact]
    public void ASkeletonLayersTracksReportsLapsAndWearsSkins()
    {
        var skeleton = Spawn(new Skeleton(Reach, Wave) { Skins = [new Skin("smart", "hat"), new Skin("sporty", "cap")] });
        var calls = new List<string>();
        skeleton.Started += clip => calls.Add("+" + clip.Name);
        skeleton.Completed += clip => calls.Add("-" + clip.Name);

        skeleton.Play("reach");
        skeleton.Play("wave", loop: false, track: 1);
        // Reach completes two laps and is halfway through its third, while wave ends once and
        // holds its last angle on its own track.
        Host.StepSeconds(2.5f);
        Assert.Equal(["+reach", "+wave", "-wave", "-reach", "-reach"], calls);
        Assert.Equal(6, m_Arm.LocalPosition.X, 0.01f);
        Assert.Equal(90, m_Arm.LocalAngle, 0.01f);

        skeleton.ClearTracks();
        skeleton.ShowSetupPose();
        // The step shows that no cleared track writes over the setup pose.
        Host.Step();
        Assert.Equal((new Vector3(1, 2, 0), 0f), (m_Arm.LocalPosition, m_Arm.LocalAngle));

        // The first skin in the list is worn until another is set. An unknown name returns false
        // and changes nothing.
        Assert.Equal([true, false], m_Arm.Children.Select(part => part.ActiveSelf));
        Assert.True(skeleton.SetSkin("sporty"));
        Assert.False(skeleton.SetSkin("bare"));
        Assert.Equal([false, true], m_Arm.Children.Select(part => part.ActiveSelf));
    }

    private T Spawn<T>(T component) where T : Component
    {
        new Node("figure", m_Arm).With(component).EnterWorld();
        return component;
    }
}
