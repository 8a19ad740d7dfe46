/*
 * Drives a picture as a player's fingers would and checks what gets painted, highlighted, hinted,
 * zoomed and collected. Tests open a tiled picture, send taps or touches to the drag controller or
 * call the main controller, then step the host so that animations advance. Results are read from
 * response events, the recorded painted rooms or rendered pixels. The constructor adds the main
 * camera first, since the tests turn rooms and grid pixels into screen positions.
 */
using Hueknot.Engine.Input;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Paint.Files;
using Hueknot.Paint.Session;
using Hueknot.Paint.View;

namespace Hueknot.Tests.Paint.View;

public sealed class PaintingByHandTests : PaintTest
{
    public PaintingByHandTests() => AddMainCamera();

    private static PaintDragCtrl Drag => Controller.dragCtrl;

    [IsolatedFact]
    public void ATapPaintsItsRoomOrANearOneOrItsWholeGroup()
    {
        Open();
        var misses = new List<string>();
        GameResponse.Paint.onPaintRoomHitFailed += args => misses.Add($"{args.type}");
        GameResponse.Paint.onPaintRoom += args =>
            misses.AddRange(args.result == PaintResultType.Success ? [] : [$"{args.result}"]);

        // The second tap on room 5 reports AlreadyPaint. Pixel (47, 7) is a line, as 47 % 16 = 15,
        // yet the tap still paints room 2 beside it. The tap at (5, 5) reaches no room and reports
        // NotHit.
        Drag.PressUp(PaintUtil.GetRoomScreenPos(5));
        Drag.PressUp(PaintUtil.GetRoomScreenPos(5));
        Drag.PressUp(Controller.GridPosToScreenPos(47, 7));
        Drag.PressUp(new Vector2(5, 5));
        Assert.Equal([5, 2], Painted);
        Assert.Equal(["AlreadyPaint", "NotHit"], misses);

        // The group mode lasts for one successful tap: room 7 brings 6 and 8 with it, while the
        // next tap paints room 0 alone. Room 1 then stays unpainted because the callback refuses
        // it.
        Controller.SetPaintMode(PaintMode.PaintAllGroupOnce);
        Drag.PressUp(PaintUtil.GetRoomScreenPos(7));
        Drag.PressUp(PaintUtil.GetRoomScreenPos(0));
        Controller.onCheckCanPaint_PrePaintRoom = () => false;
        Drag.PressUp(PaintUtil.GetRoomScreenPos(1));
        Assert.Equal([5, 2, 6, 7, 8, 0], Painted);
    }

    [IsolatedFact]
    public void TheHighlightMarksTheUnpaintedRoomsOfOneGroup()
    {
        Open();
        Paint(3);
        // Groups count from 1 here, so group 2 is the row of rooms 3 to 5. Room 3 is already
        // painted, which leaves 4 and 5 to be marked.
        foreach (var (group, marked) in new (int, int[])[] { (1, [0, 1, 2]), (2, [4, 5]) })
        {
            Controller.ShowHighlightRoomGroup(group, isNewGroup: true);
            Host.StepSeconds(1);
            // Samples the centre pixel of each tile; a blue value between 200 and 250 tells a
            // highlighted room from the others.
            Assert.Equal(marked, Enumerable.Range(0, 9)
                .Where(id => Shown(id % 3 * 16 + 7, id / 3 * 16 + 7).B is > 200 and < 250));
        }

        Controller.HideHighlightRoomGroup();
        Host.Step();
        AssertShowsPainted([3]);
    }

    [IsolatedFact]
    public void AHintBringsItsRoomToTheMiddleAndAResetTakesTheViewBack()
    {
        Controller.Node.Add<PaintMinimap>();
        MinimapStateChangedArgs? minimap = null;
        GameResponse.Paint.onMinimapStateChanged += args => minimap = args;
        Open();
        Paint(6);

        PaintHint hint = Controller.Node.Get<PaintHint>()!;
        bool arrived = false;
        // Room 6 is painted, so the hint for group 3 goes to room 7. Its centre is pixel (23, 39)
        // of 48 by 48, which the minimap viewport must also be centred on.
        hint.DoHint(hint.FindHintRoom(3)!, success => arrived = success);
        Assert.Equal(CanHintState.Cannot, Controller.GetCanHintState());
        Host.StepUntil(() => arrived).Step();
        Assert.Equal(CanHintState.AlreadyHinted, Controller.GetCanHintState());
        Assert.InRange(Vector2.Distance(Screen.Size / 2, PaintUtil.GetRoomScreenPos(7)), 0, 0.1f);
        Assert.InRange(Vector2.Distance(new Vector2(23, 39) / 48, minimap!.viewport.Center), 0, 0.001f);
        AssertShowsPainted([6], minimap.minimapTexture);

        // The reset comes three frames after the focus begins, so it has to stop a movement still
        // under way as well as restore position and scale.
        Controller.FocusRoom(Picture.GetRoom(0), null);
        Host.Step(3);
        Controller.ResetPaint(false);
        Host.Step(3);
        Assert.Equal((Vector3.Zero, Vector3.One, false), (Drag.Node.Position, Drag.Node.LocalScale, Drag.IsInTweening));
    }

    [IsolatedFact]
    public void APinchZoomsAboutItsMiddleAndSpringsBackFromBeyondTheLimit()
    {
        Open();
        Vector2 middle = PaintUtil.GetRoomScreenPos(8), apart = new(40, 0);
        Pinch(TouchPhase.Began);
        // Two hundred moves push far past the limit: the scale may overshoot to between 20 and
        // 25.5 while the fingers are down, and settles at exactly 15 once CheckZoom is called
        // without touches.
        for (int i = 0; i < 200; i++)
            Pinch(TouchPhase.Moved);
        Assert.InRange(Drag.Node.LocalScale.X, 20, 25.5f);

        Drag.CheckZoom();
        Host.StepSeconds(0.25f);
        Assert.Equal(15, Drag.Node.LocalScale.X);
        Assert.InRange(Vector2.Distance(middle, PaintUtil.GetRoomScreenPos(8)), 0, 0.5f);

        // The fingers stay 40 pixels either side of the middle, and each carries an outward change
        // of 10 pixels, so the zoom grows by the same gesture each time.
        void Pinch(TouchPhase phase) =>
            Drag.CheckZoom(new(middle - apart, -apart / 4, phase), new(middle + apart, apart / 4, phase));
    }

    [IsolatedFact]
    public void ThingsAreCollectedOnlyWhenAskedForAndOnlyInThatPicture()
    {
        ImageData data = TiledPicture.Create();
        // Room 99 does not exist in a picture of nine rooms; it must not keep the kite from being
        // finished.
        data.metaData.itemDatas =
            [new() { itemName = "kite", roomdIds = [0, 1, 99] }, new() { itemName = "door", itemType = "Key", roomdIds = [2] }];
        PaintCollectionCtrl collection = Controller.paintCollectionCtrl;
        Open(data);
        Paint(0);
        Assert.Empty(collection.Items);

        collection.ShouldCheckCollection = true;
        collection.InitKeyItem(Picture);
        // Room 0 was painted before collecting began and 99 is dropped, so only room 1 remains.
        Assert.Equal([1], Assert.Single(collection.Items).remainRoomIds);
        Assert.True(collection.IsAllFinish());

        Controller.PaintRooms(Rooms(1), tween: false);
        // Finishing the kite turns IsAllFinish false within the same call, and it takes a frame to
        // become true again.
        Assert.Equal(("kite", false), (Assert.Single(collection.FinishedItems).itemName, collection.IsAllFinish()));
        Host.Step();
        Assert.True(collection.IsAllFinish());

        Open(data);
        Assert.Equal((0, 0, false), (collection.Items.Count, collection.KeyItems.Count, collection.ShouldCheckCollection));
    }

    [IsolatedFact]
    public void ThePaintCameraWidensForANarrowScreenOnly()
    {
        // For a width of 1080 the factor is height / 1920 but no less than 1: 2340 / 1920 =
        // 1.21875, while 1440 / 1920 = 0.75 stays at 1.
        foreach (var (height, factor) in new[] { (2340, 1.21875f), (1440, 1) })
        {
            Host.SetScreenSize(1080, height);
            Node.Spawn("Camera").With(new Camera { HalfHeight = 1 }, out var camera).Add<PaintCameraCtrl>();
            Assert.Equal(factor, camera.HalfHeight, 1e-5f);
        }
    }
}
