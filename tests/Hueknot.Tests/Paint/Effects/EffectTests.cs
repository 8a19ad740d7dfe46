/*
 * Checks the bucket effect, which paints a group of rooms as its trails land, and the fading and
 * hint of a room's number. The effect tests start a group with PaintRoomGroup, step the host and
 * compare the painted rooms with the group's. GameStatus.isPlayingPaintBucketEffect tells when an
 * effect is over.
 */
using Hueknot.Game.Config;
using Hueknot.Paint.Effects;

namespace Hueknot.Tests.Paint.Effects;

public sealed class EffectTests : PaintTest
{
    private static readonly Vector3 s_Start = new(0, -8, 0);

    /// <summary>
    /// The effect's items are built from this template, so it has to be registered before a test
    /// starts an effect.
    /// </summary>
    public EffectTests() => Template.Register(PaintBucketEffectItem.kTemplatePath, PaintBucketEffectItem.Build);

    [IsolatedFact]
    public void TrailsPaintAGroupAsTheyLandAndOnlyOneEffectPlaysAtATime()
    {
        Open(TiledPicture.Create(columns: 40, rows: 2));
        var partitions = Controller.Node.Get<PaintBucketEffectController>()!.PartitionRooms(Rooms(Enumerable.Range(0, 40)));
        Assert.Equal(Enumerable.Repeat(5, 8), partitions.Select(partition => partition.rooms.Count));

        Assert.True(Controller.PaintRoomGroup(1, playBucketEffect: true, s_Start));
        // The second group is refused, not queued: only the 40 rooms of the first row are painted
        // in the end.
        Assert.False(Controller.PaintRoomGroup(2, playBucketEffect: true, s_Start));
        Host.Step(3);
        Assert.Empty(Painted);

        Host.StepUntil(() => !GameStatus.isPlayingPaintBucketEffect, seconds: 2);
        Assert.Equal(Enumerable.Range(0, 40), Painted.Order());
    }

    [IsolatedFact]
    public void NothingLandsOnThePictureThatFollowsAReset()
    {
        Open(TiledPicture.Create(columns: 12, rows: 2));
        Controller.PaintRoomGroup(1, playBucketEffect: true, s_Start);
        Host.Step(2);

        // The new picture opens while trails are still in flight. They must neither paint its
        // rooms nor leave the effect marked as playing, which would make the last call return
        // false.
        Open();
        Host.StepSeconds(2);
        Assert.Empty(Painted);
        Assert.True(Controller.PaintRoomGroup(1, playBucketEffect: true, s_Start));
    }

    [IsolatedFact]
    public void TheEffectWaitsForTheViewAndOutlastsAnotherMoveOfIt()
    {
        Open();
        Controller.dragCtrl.ApplyScale(new Vector3(4));
        Controller.PaintRoomGroup(1, playBucketEffect: true, s_Start);
        Host.StepSeconds(0.2f);
        // While the view is still zoomed in, no trail has been created. The effect begins only
        // once the view has settled.
        Assert.Null(World.Find<PaintBucketEffectItem>());

        Controller.dragCtrl.TweenFinish(null);
        Host.StepSeconds(3);

        Assert.Equal([0, 1, 2], Painted.Order());
        Assert.False(GameStatus.isPlayingPaintBucketEffect);
    }

    [IsolatedFact]
    public void ANumberFadesOnlyBelowItsInitialFactorAndItsHintEndsByItself()
    {
        NumberItem number = NumberItem.Build().EnterWorld().Get<NumberItem>()!;
        number.SetFadeFactor(0.4f, isInit: true, isReset: false);
        // The initial factor of 0.4 acts as a ceiling: asking for 0.5 leaves 0.4, while 0.3 is
        // taken as it is.
        foreach (var (asked, taken) in new[] { (0.5f, 0.4f), (0.3f, 0.3f) })
        {
            number.SetFadeFactor(asked, isInit: false, isReset: false);
            Assert.Equal(taken, number.lb_Num.Material!.GetFloat("_Threshold"));
        }

        number.PlayHintEffect();
        Host.StepSeconds(0.5f);
        Assert.True(number.hintEffect!.IsPlaying);
        // The hint is checked at 0.5 and again at 1.1 seconds, so it has to end between the two
        // without being stopped.
        Host.StepSeconds(0.6f);
        Assert.False(number.hintEffect.IsPlaying);
    }
}
