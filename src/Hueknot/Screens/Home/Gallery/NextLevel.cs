using System.Globalization;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Popups.Messages;

namespace Hueknot.Screens.Home.Gallery;

/// <summary>The way from a gallery or a home screen into the player's current level.</summary>
internal static class NextLevel
{
    /// <summary>Null when the player is past the last level.</summary>
    public static LevelConfig? Config => DataHelper.GetLevelConfig(Id);

    private static int Id => DataHelper.GetPlayerCurrentLevelID();

    public static string NameOf(int levelId) =>
        string.Format(CultureInfo.InvariantCulture, DataHelper.GetLocalizationText("Level {0}"), levelId);

    public static void Start() => UIBridge.onNormalLevelItemClick?.Invoke(new() { levelId = Id });

    /// <summary>Tells a player without paint that the level earns some.</summary>
    public static void OfferForPaint(Action onAccept)
    {
        string message = DataHelper.GetLocalizationText("Untwist to Get More Paint!");
        Panel_CommonPopUpView.ShowView(
            new(CommonPopUpViewContextData.ViewType.normal, message, okBtnOnly: true, onAccept, null) { okBtnStr = NameOf(Id) });
    }
}
