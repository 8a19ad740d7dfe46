using Hueknot.Engine.UI;
using Hueknot.Framework.Lists;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.LevelList;

public sealed partial class Panel_ChallengeLevelList
{
    private const int kHeaderHeight = 250;

    internal Node contentPanel = null!, loadingPanel = null!, notLoadedPanel = null!;
    internal NodeRect topMovePanel = null!;
    internal ChallengeListBgComp_New challengeListBgComp = null!;
    internal ScrollView mScrollView = null!;
    internal ThemedButton backBtn = null!;

    protected internal override Node[] Layout()
    {
        mScrollView = new ScrollView { Vertical = true };
        mScrollView.padding = new ListPadding(top: kHeaderHeight + 60, bottom: ChallengeListBgComp_New.kFloorHeight);
        var rows = s_ItemTypes.Select(itemType => (Func<Node>)(() => ChallengeListItem.Build(itemType)));
        return
        [
            // While the list slides, the home screen beside it could start a level under it.
            TouchArea(),
            Group(
                Box(Theme.Board, radius: 0).Stretch(),
                View(out challengeListBgComp),
                Group(Art(Icons.Load("Challenge/bunting")).At(Alignment.Top, y: -kHeaderHeight - 70)).As(out topMovePanel),
                mScrollView.Build("listPanel", [.. rows, ChallengeListEndItem.Build]),
                Label(out _, "Loading", Theme.ButtonText).Hidden().As(out loadingPanel),
                // As the home screen says that its levels could not be loaded.
                Tile(590, 224,
                    Label(out _, ChallengesNotLoaded, Theme.BodyText with { Size = 42 }, lines: 3).Stretch(36, 24, 36, 12))
                .Hidden().As(out notLoadedPanel),
                Header()).Clipped().As(out contentPanel),
        ];
    }

    private Node Header() => Group(1080, kHeaderHeight,
            Box(Theme.Cream, radius: 64).Stretch(top: -64).CatchesPointer()
                .Set<RoundedBox>(box => (box.Lip, box.LipColor, box.Shadow) = (16, Theme.CardLip, Theme.HighShadow)),
            SquareButton(out backBtn, Icons.Back).At(Alignment.TopLeft, 104, -120),
            Title("Challenges").FontSize(76).At(Alignment.Top, y: -92),
            Caption("Free the painter before the tank fills!").FontSize(34).At(Alignment.Top, y: -170))
        .Named("topPanel").Pivot(Alignment.Top).At(Alignment.Top).FullWidth();
}
