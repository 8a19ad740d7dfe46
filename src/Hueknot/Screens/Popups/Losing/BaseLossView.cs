using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Screens.Popups.Shared;

namespace Hueknot.Screens.Popups.Losing;

/// <summary>A pop-up after a lost level, which offers a retry and to go on for a video.</summary>
public abstract class BaseLossView<TExit> : BaseAnswerPopup<TExit> where TExit : Enum
{
    internal ThemedButton retryBtn = null!;
    internal Text tip = null!;

    protected int LevelId { get; private set; }

    protected abstract void OnRetryBtnClick();

    protected override void OnInit()
    {
        base.OnInit();
        OnClick(retryBtn, OnRetryBtnClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        LevelId = showData?["levelId"] as int? ?? 0;
        GameSoundHelp.PlaySound2D("level_fail");
    }
}
