/*
 * Checks that an image plays the flip book it was asked for last, in the order its animation type
 * sets, and stops when its texture is cleared. Two books are published and requested one after the
 * other, and the width of the shown page tells which book and frame is on screen.
 */
using System.Text;
using Hueknot.Data.Archives;
using Hueknot.Data.Files;
using Hueknot.Engine.Assets;
using Hueknot.Engine.UI;
using Hueknot.Paint.Loading;
using Hueknot.Tests.Data;

namespace Hueknot.Tests.Paint.Animated;

public sealed class FlipBookTests : DataTest
{
    [IsolatedTheory]
    [InlineData("Loop", "1 2 3 0 1 2 3")]
    [InlineData("PingPong", "1 2 3 2 1 0 1")]
    public void AnImagePlaysTheFlipBookItAskedForLast(string animType, string frames)
    {
        StartUp();
        PublishBook("a", animType, firstSize: 50);
        PublishBook("b", animType, firstSize: 1);
        TextureImage image = Node.Spawn("Image").Add<TextureImage>();
        image.LoadAndPlayAPAnimation("a", isColor: true);
        image.LoadAndPlayAPAnimation("b", isColor: true);

        Host.StepUntil(() => image.Texture is not null).Step(3);
        Assert.Equal(frames, string.Join(' ', Enumerable.Range(0, 7).Select(_ => TakeFrame())));

        // Clearing the texture must also end playback, or a later page would put a texture back
        // during these 0.3 seconds.
        image.SetTexture(null);
        Host.StepSeconds(0.3f);
        Assert.Null(image.Texture);

        int TakeFrame()
        {
            // Pages of book b are 1 to 4 pixels wide, so the width less one is the frame number.
            // Book a starts at 50 and would give 49 or more.
            int frame = image.Texture!.Width - 1;
            Host.Step(6);
            return frame;
        }
    }

    private static void PublishBook(string id, string animType, int firstSize)
    {
        string name = PathDefine.GetAssetbundleFileName(AssetbundleType.FAData_Color, id);
        byte[] book = Encoding.UTF8.GetBytes($$"""{ "animType": "{{animType}}", "textures": ["0", "1", "2", "3"] }""");
        var pages = Enumerable.Range(0, 4).Select(i => ($"{i}.png", Png(firstSize + i)));
        Publish($"/release/1.0/FAPic/Android/{name}", AssetArchive.Pack(name, [("book.apframes", book), .. pages]));
    }
}
