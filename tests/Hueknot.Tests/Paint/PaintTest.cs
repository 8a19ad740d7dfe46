using Hueknot.Data;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Paint;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;
using Hueknot.Paint.Session;

namespace Hueknot.Tests.Paint;

/// <summary>The paint scene over a new player's data, without the rest of the game.</summary>
public abstract class PaintTest : HostedTest
{
    /// <summary>A picture that the level table lists and that is not built in.</summary>
    protected const string Id = "sailboat";

    protected PaintTest()
    {
        YTools.Init();
        DataManager.Instance.LoadData();
        PaintScene.Build().EnterWorld();
        Controller.paintPicRendererCtrl.sizeW = 96;
        Controller.paintPicRendererCtrl.SetRenderEnable(true);
        Host.StepUntil(() => DataManager.Instance.isDone);
    }

    protected static PaintController Controller => PaintController.Instance;

    protected static PaintTextureData Picture => Controller.GetCurrentPaintTextureData()!;

    protected static RenderTarget Live => Controller.paintPicRendererCtrl.GetRednerTexture()!;

    protected static int[] Painted => [.. Controller.GetCurrentRuntimeData()!.GetFinishedRooms().Select(room => room.roomID)];

    protected static Room[] Rooms(params IEnumerable<int> ids) => [.. ids.Select(id => Picture.GetRoom(id)!)];

    /// <summary>What a rendering of the 3 x 3 picture shows at a grid pixel.</summary>
    protected static Color32 Shown(int gx, int gy, Texture? rendering = null)
    {
        rendering ??= Live;
        var (x, y) = ((int)((gx + 0.5f) * rendering.Width / 48), (int)((gy + 0.5f) * rendering.Height / 48));
        return rendering is RenderTarget target ? target.GetPixel(x, y) : ((PixelTexture)rendering).GetPixel(x, y);
    }

    /// <summary>Asserts that exactly these rooms of the 3 x 3 picture show their colour, and the others paper.</summary>
    protected static void AssertShowsPainted(int[] ids, Texture? rendering = null)
    {
        for (int id = 0; id < 9; id++)
        {
            Color expected = ids.Contains(id) ? TiledPicture.RowColor(id / 3) : Color.White;
            PixelAssert.Near(expected, Shown(id % 3 * 16 + 7, id / 3 * 16 + 7, rendering), tolerance: 8);
        }
    }

    protected static Camera AddMainCamera() =>
        Node.Spawn("Main").Add(new Camera { IsMain = true, HalfHeight = 9.6f, Mask = Layers.Mask("Default") });

    /// <summary>Opens a session as the game does, and answers whether it became ready.</summary>
    protected bool Open(ImageData? data = null, Action? beforeStart = null)
    {
        bool? isReady = null;
        Controller.ResetPaint(true);
        Controller.Show();
        Controller.SetConfig(data ?? TiledPicture.Create(), Id);
        beforeStart?.Invoke();
        Controller.StartPaint(null, () => isReady = true, () => isReady = false);
        Host.StepUntil(() => isReady is not null);
        return isReady!.Value;
    }

    protected void Paint(params int[] ids)
    {
        Controller.PaintRooms(Rooms(ids), tween: false);
        Host.Step();
    }
}
