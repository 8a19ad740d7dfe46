/*
 * Checks helpers for lining up nodes, computing digests, converting time stamps and sizing the
 * banner's room. The expected values are worked out by hand from small inputs. The banner test
 * replaces the SDK manager with one whose answers it sets before each reading.
 */
using Hueknot.Engine.Platform;
using Hueknot.Game;
using Hueknot.Services.Sdk;

namespace Hueknot.Tests.Game;

public class GameUtilTests : HostedTest
{
    [IsolatedFact]
    public void ActiveChildrenAreLinedUpAboutTheCentre()
    {
        Node[] children = [Box(100, 20), Box(200, 40), Box(500, 500), Box(100, 20)];
        children[2].SetActive(false);
        var parent = new Node("row", children);
        parent.Rect.Size = new Vector2(600, 600);

        // The inactive box is left out of the sum: 100 + 200 + 100 plus two gaps of 10 makes 420.
        Assert.Equal(420, GameUtil.LayoutAllChildPos(parent, horizontal: true, fitText: false, spacingX: 10, spacingY: 5));
        children[0].Rect.Pivot = new Vector2(0.5f, 1);
        // Down the column it is 20 + 40 + 20 plus two gaps of 5, which makes 90.
        Assert.Equal(90, GameUtil.LayoutAllChildPos(parent, horizontal: false, fitText: false, spacingX: 10, spacingY: 5));

        // The column runs from 45 to -45. The first box hangs from its top edge and so sits at 45,
        // while the others are placed by their centres. The x values come from the row before: the
        // vertical pass leaves them alone.
        Assert.Equal([new(-160, 45), new(0, 0), new(0, 0), new(160, -35)], children.Select(child => child.Rect.AnchoredPosition));

        static Node Box(float width, float height) => new("box") { Rect = { Size = new Vector2(width, height) } };
    }

    [IsolatedFact]
    public void DigestsComeInTwoFormsAndTimeStampsInWholeSeconds()
    {
        byte[] abc = [.. "abc"u8];
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", GameUtil.ComputeMD5FromBytes(abc, base64: false));
        Assert.Equal("kAFQmDzST7DWlj99KOF/cg==", GameUtil.ComputeMD5FromBytes(abc, base64: true));
        Assert.Null(GameUtil.ComputeMD5FromBytes([], base64: true));

        var moment = new DateTime(2024, 3, 7, 14, 5, 9);
        // The extra 900 milliseconds are cut off and not rounded up, so the moment read back is
        // the whole second.
        string stamp = $"{GameUtil.GetTimestampFromDateTime(moment.AddMilliseconds(900))}";
        Assert.Equal((true, moment), (GameUtil.TryGetDateTimeFromTimestamp(stamp, out DateTime read), read));
        // Text that is no number gives false, and the out value is then the start of 1970.
        Assert.Equal((false, new DateTime(1970, 1, 1)), (GameUtil.TryGetDateTimeFromTimestamp("soon", out read), read));
    }

    [IsolatedFact]
    public void TheBannersRoomFollowsWhatTheDeviceKnows()
    {
        SystemFacts.Platform = PlatformKind.Android;
        Device device = SDKManager.Place(new Device());

        // A known banner height is used first, whatever the size of fifty points; -1 makes the
        // later cases fall back on that size.
        Assert.Equal(168.75f, HeightOn(1920, banner: 150, fiftyPoints: 0));
        Assert.Equal(161, HeightOn(2340, banner: -1, fiftyPoints: 131), precision: 2);
        Assert.Equal(240, HeightOn(1600, banner: -1, fiftyPoints: 131), precision: 2);
        // Too large a size is limited and reported; with both answers at -1 a default is used,
        // which is reported as well.
        Assert.Equal(430, HeightOn(2000, banner: -1, fiftyPoints: 900), precision: 2);
        AssertError("over max adbanner heightRatio");
        Assert.Equal(155, HeightOn(2000, banner: -1, fiftyPoints: -1));
        AssertError("use default adbanner heightRatio");

        float HeightOn(int screenHeight, int banner, int fiftyPoints)
        {
            Host.SetScreenSize(1080, screenHeight);
            (device.Banner, device.FiftyPoints) = (banner, fiftyPoints);
            return DataHelper.GetAdBannerHeight();
        }
    }

    private sealed class Device : SDKManager
    {
        public int Banner;
        public int FiftyPoints;

        public override int GetADBannerHeight() => Banner;

        /// <summary>
        /// Asked for 50 it returns the field unchanged, so -1 passes through as the answer for an
        /// unknown size.
        /// </summary>
        public override int GetPXByDP(int dp) => FiftyPoints * dp / 50;
    }
}
