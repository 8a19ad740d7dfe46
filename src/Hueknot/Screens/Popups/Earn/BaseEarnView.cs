/*
 * Keeps the coin counter in step with the player's props: RefreshProps runs before the window
 * shows and again on each prop change until the window is destroyed. A subclass must place
 * CoinCounter in its Layout, since that fills coinProp, which OnInit uses. Subclasses that show
 * more than coins override RefreshProps and call the base.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Popups.Props;
using Hueknot.Screens.Popups.Shared;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Earn;

/// <summary>A pop-up with the coin counter above it, which follows the player's props for as long as it exists.</summary>
public abstract class BaseEarnView<TExit> : BaseAnswerPopup<TExit> where TExit : Enum
{
    internal CommonPropComp coinProp = null!;

    protected static int Coins => DataHelper.GetMyPropCount(PropType.GoldCoin);

    protected Node CoinCounter() => View(out coinProp, new CommonPropComp(PropAniViewType.Coin));

    protected virtual void RefreshProps() => coinProp.RefreshNum(Coins);

    protected override void OnInit()
    {
        base.OnInit();
        // The handler stays attached while the window is hidden and is removed only in
        // OnDestroyWindow.
        GameResponse.Data.onPropCountChanged += OnPropCountChanged;
        coinProp.Init();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData) => RefreshProps();

    protected override void OnDestroyWindow() => GameResponse.Data.onPropCountChanged -= OnPropCountChanged;

    private void OnPropCountChanged(PropCountChangedArgs args) => RefreshProps();
}
