/*
 * Offers a button that asks GameHelper to pass the rope level in play. OnInit uses the button that
 * Layout assigns, so Layout has to run first. From then on the status event alone decides whether
 * the button shows, and OnDestroyWindow ends that subscription.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Rope;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Tools.Panels;

/// <summary>A developer's button that shows only while a level is being played.</summary>
[UIResPath("UI/Prefabs/_Test/Panel_Test")]
public sealed class Panel_Test : BaseWindow
{
    internal ThemedButton btn_PassRopeLevel = null!;

    protected internal override Node[] Layout() =>
    [
        WideButton(out btn_PassRopeLevel, Theme.Purple, key: "Pass", width: 176, height: 92)
            .At(Alignment.BottomLeft, 116, 360),
    ];

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Top;
        property.bgMaskMode = UIWindowBgMaskMode.None;
        property.allowBecomeTopWindow = false;
    }

    protected override void OnInit()
    {
        btn_PassRopeLevel.Clicked += OnBtnClick_PassRopeLevel;
        // Hidden until the first status event, so a window opened in mid-level has no button until
        // the status next changes.
        btn_PassRopeLevel.Node.SetActive(false);
        GameResponse.Rope.onRopeGameStatusChanged += OnRopeGameStatusChanged;
    }

    /// <summary>
    /// Without this the event would keep a reference to the destroyed window and go on calling it.
    /// </summary>
    protected override void OnDestroyWindow() => GameResponse.Rope.onRopeGameStatusChanged -= OnRopeGameStatusChanged;

    private static void OnBtnClick_PassRopeLevel() => GameHelper.AutoPassRopeLevel();

    private void OnRopeGameStatusChanged(RopeGameStatusChangedArgs args)
    {
        // The arguments only tell which kind of level changed; the state is read from that kind's
        // own status class. Any other kind leaves the button as it was.
        if (args.levelType == RopeLevelType.Normal)
            btn_PassRopeLevel.Node.SetActive(RopeGameStatus.state == RopeGameStatus.State.Playing);
        else if (args.levelType == RopeLevelType.Challenge)
            btn_PassRopeLevel.Node.SetActive(RopeGameStatus_Challenge.state == RopeGameStatus_Challenge.State.Playing);
    }
}
