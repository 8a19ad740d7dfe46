/*
 * Checks the overlay on which icons fly into the coin and bucket counters, or out of one. A change
 * names its counter, the old and the new number, and callbacks for the icon setting out and
 * landing. Change and Finished write these moments to one list, so the order of a run can be
 * compared as text. While it runs the overlay blocks the level's buttons, and a refused request
 * must leave them free.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Game.Config;
using Hueknot.Screens.Popups.Props;
using static Hueknot.Screens.Popups.Props.PropAniViewType;
using MaskType = Hueknot.Screens.Popups.Props.PropChangeAniData.MaskType;

namespace Hueknot.Tests.Screens.Popups;

public class PropOverlayTests : RecordedGameTest
{
    private readonly List<string> m_Heard = [];

    /// <summary>
    /// Each read shows the overlay again, so the tests keep the result in a local for as long as a
    /// run lasts.
    /// </summary>
    private static Panel_PropsInfoForAniView Overlay => Panel_PropsInfoForAniView.ShowView()!;

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Up_to_five_icons_fly_into_the_counter_before_its_number_rolls(bool scatters)
    {
        Start();
        // One icon flies per unit gained, up to five: 10 to 13 gives 3, a gain of 12 gives 5, and
        // a loss gives none. The count of 100002 is shown as "99999+".
        foreach (var (from, to, icons, shown) in new[] { (10, 13, 3, "13"), (99990, 100002, 5, "99999+"), (10, 7, 0, "7") })
        {
            m_Heard.Clear();
            var overlay = Overlay;
            BasePropInfoComp counter = overlay.coin;
            var change = Change(Coin, from, to);
            // Added to the handler from Change, not put in its place. At landing the old number
            // must still stand and the copies must lie on the counter's icon.
            change.onFinishIconMove += () =>
            {
                Assert.Equal($"{from}", counter.numTxt!.Value);
                Assert.All(Copies(counter),
                    copy => Assert.True(Vector3.Distance(copy.Position, counter.icon.Node.Position) < 0.01f));
            };

            Assert.True(
                overlay.PlayContentShowAndOnePropMultIconAddMoveAni(change, contentShowAni: false, scatters, Finished(overlay)));
            Assert.False(overlay.bucket.Node.ActiveSelf);
            var flying = Watch(() => Copies(counter).Count(copy => copy.ActiveSelf), () => !overlay.IsShown);

            Assert.Equal((icons, 0, shown), (flying.Max(), flying[^1], counter.numTxt!.Value));
            Assert.Equal(icons > 0 ? ["Coin sets out", "Coin lands", "hidden"] : ["hidden"], m_Heard);
        }
        // The rounds needed three and then five icons, and five copies exist in the end, so copies
        // are kept and used again.
        Assert.Equal(5, Copies(Overlay.coin).Count());
    }

    [IsolatedFact]
    public void A_busy_overlay_or_an_empty_request_gives_up_at_once_and_shuts_nobody_out()
    {
        var level = Start();
        // Serves as a probe: whether this button can be tapped tells whether the overlay shuts the
        // level out.
        Node gear = level.Node.GetAllInChildren<Engine.UI.Button>().First(button => HeadlessHost.CanTap(button.Node)).Node;
        var overlay = Overlay;
        var change = Change(Bucket, 1, 2);
        // Even with an empty mask the overlay blocks the level while it runs.
        change.openMask = MaskType.empty;
        overlay.PlayContentShowAndOnePropAddMoveAni(change, contentShowAni: true, 0, 0.5f, Finished(overlay));
        Assert.False(HeadlessHost.CanTap(gear));
        Assert.True(HeadlessHost.ScreenPointOf(overlay.bucket.Node).Y > 1152, "The counter slides in from above.");

        // A busy overlay returns false and calls back before it returns, so "busy" heads the list,
        // and the flight already under way still finishes.
        Assert.False(overlay.PlayOnePropAddMoveAni(Change(Coin, 5, 6), 0, 0.5f, () => m_Heard.Add("busy")));
        Host.StepUntil(() => !Panel_PropsInfoForAniView.IsAnimationIng());
        Assert.Equal(["busy", "Bucket sets out", "Bucket lands", "hidden"], m_Heard);

        int refusals = 0;
        // Missing data, a type made from the bare number 7 and a list without changes are refused
        // alike, with one callback per request.
        Assert.False(Overlay.PlayOnePropAddMoveAni(null, 0, 1, () => refusals++));
        Assert.False(Overlay.PlayOnePropAddMoveAni(Change((PropAniViewType)7, 0, 1), 0, 1, () => refusals++));
        Assert.False(Overlay.PlayMultPropOneIconAddMoveAni(new() { showProps = [Coin], aniProps = [] }, () => refusals++));
        Assert.Equal(3, refusals);
        Assert.True(HeadlessHost.CanTap(gear));
    }

    [IsolatedFact]
    public void A_list_flies_in_the_order_of_its_counters_and_finishes_once()
    {
        Start();
        var overlay = Overlay;
        // The changes name the bucket first, but the flights follow showProps: the coin leaves
        // first and the bucket 0.3 s after it.
        var list = new MultPropChangeAniData
        {
            showProps = [Coin, Bucket], aniProps = [Change(Bucket, 3, 4), Change(Coin, 0, 1)], delayTiem = 0.5f, spaceTime = 0.3f,
        };
        float start = Clock.Time;
        overlay.PlayMultPropOneIconAddMoveAni(list, Finished(overlay));
        Host.StepUntil(() => !overlay.IsShown);
        Assert.Equal(["Coin sets out", "Bucket sets out", "Coin lands", "Bucket lands", "hidden"], m_Heard);
        // The second icon's delay, its flight of 1.1 s, the roll and the pause.
        Assert.Equal(0.3 + 1.1 + 0.2 + 0.2, Clock.Time - start, tolerance: 0.1);

        // With its change removed the bucket's counter is still shown and takes the stored 42,
        // while the coin starts from the old value of its change, 0.
        SetCount(PropType.PaintBucket, 42);
        list.aniProps.RemoveAt(0);
        Overlay.PlayContentShowAndMultPropOneIconAddMoveAni(list, contentShowAni: true, null);
        Assert.Equal(("42", "0"), (overlay.bucket.numTxt!.Value, overlay.coin.numTxt!.Value));
    }

    [IsolatedFact]
    public void Spent_icons_fly_out_to_their_target_and_are_destroyed()
    {
        Start();
        var overlay = Overlay;
        // The flight below is started on the counter itself and not through a Play method of the
        // overlay, so the counter is switched on by hand.
        overlay.coin.Node.SetActive(true);
        overlay.coin.PlayIconMoveAni_Reduce(null, 2, overlay.bucket.icon, () => m_Heard.Add("done"));
        Node[] copies = [.. Copies(overlay.coin)];

        // The two icons leave one after the other: after 1.2 s the first is destroyed and the
        // second still on its way.
        Host.StepSeconds(1.2f);
        Assert.Equal([false, true], copies.Select(copy => copy.IsAlive()));
        // OrNull turns the destroyed node into null, so the last sample is null and the one before
        // it is the icon's final place, level with the bucket's icon.
        var way = Watch(() => copies[1].OrNull()?.Position, () => !overlay.AnimationgIng);
        Assert.Null(way[^1]);
        Assert.Equal(overlay.bucket.icon.Node.Position.Y, way[^2]!.Value.Y, tolerance: 0.4);
        Assert.Equal(["done"], m_Heard);
    }

    /// <summary>
    /// The flying copies are the siblings that follow the icon under its counter, so a node placed
    /// after the icon would be counted too.
    /// </summary>
    private static IEnumerable<Node> Copies(BasePropInfoComp counter) =>
        counter.Node.Children.Skip(counter.icon.Node.SiblingIndex + 1);

    /// <summary>
    /// Looks at the overlay at the moment of the call, so "hidden" proves that the finish is
    /// reported after the window has gone.
    /// </summary>
    private Action Finished(Panel_PropsInfoForAniView overlay) => () => m_Heard.Add(overlay.IsShown ? "still shown" : "hidden");

    private PropChangeAniData Change(PropAniViewType type, int from, int to) => new(type, from, to)
    {
        onBefroeIconMove = () => m_Heard.Add($"{type} sets out"),
        onFinishIconMove = () => m_Heard.Add($"{type} lands"),
    };
}
