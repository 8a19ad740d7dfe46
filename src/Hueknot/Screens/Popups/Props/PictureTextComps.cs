using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Props;

/// <summary>The description under a picture.</summary>
public sealed class PictureDesComp : Component, IView
{
    internal Text desTxt = null!;

    public Node Layout() => Label(out desTxt);

    public void SetTxtStr(string text) => desTxt.Value = text;
}

/// <summary>A count of moves, over the word for them.</summary>
public sealed class PictureMoveInfoComp : Component, IView
{
    internal Text moveNumTxt = null!;

    public Node Layout() => Label(out moveNumTxt);

    public void SetTxtStr(int moveCount) => moveNumTxt.Value = $"{moveCount}\n{DataHelper.GetLocalizationText("moves")}";
}
