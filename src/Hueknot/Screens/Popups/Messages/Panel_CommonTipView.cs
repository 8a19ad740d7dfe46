using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;

namespace Hueknot.Screens.Popups.Messages;

/// <summary>The usual toast, above the middle of the screen.</summary>
[UIResPath("UI/Prefabs/CommonView/Panel_CommonTipView")]
public sealed class Panel_CommonTipView() : BaseTipView<Panel_CommonTipView>(Theme.Ink, restingY: 200)
{
    /// <summary>The words for a level that cannot be loaded, or levels.</summary>
    public const string LevelNotLoaded = "This level could not be loaded";

    /// <summary>Tells the player that a level cannot be played.</summary>
    public static void ShowLevelNotLoaded() => ShowView(DataHelper.GetLocalizationText(LevelNotLoaded), 1.8f);
}
