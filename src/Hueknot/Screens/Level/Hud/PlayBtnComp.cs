/*
 * Builds a wide button whose face pulses, and passes its clicks to one replaceable handler. The
 * clickable group encloses the face, so the press and the pulse scale different nodes. Layout must
 * run before OnInit, which wires the click and starts the pulse.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Screens.Widgets;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Hud;

/// <summary>The home screen's play button, which breathes.</summary>
public sealed class PlayBtnComp : BaseUIComponent, IView
{
    public ScaleButton normalBtn = null!;
    public NodeRect normalBtnBg = null!;
    public UIShadowTextComp_New normalBtn_Text = null!;
    public Action? clickHandle;

    public float Width { get; init; } = 560;

    public Node Layout()
    {
        const float Height = 200;

        // The face breathes under a button of its own, because a pressed button scales its node too.
        Node face = Medal(Theme.Go, Height).Sized(Width, Height).As(out normalBtnBg).Set<RoundedBox>(
            box => (box.Radius, box.Lip, box.Gloss, box.BorderWidth) = (64, 18, 0.22f, 0));
        // The bottom inset of 18 equals the face's lip, so the text centres on the flat part above
        // it.
        Node label = Label(out _, "", Theme.ButtonText with { Size = 84 }).Stretch(left: 44, bottom: 18, right: 44);
        return Group(Width, Height, Group(face.Holding(label.As(out normalBtn_Text))).Clickable(out normalBtn));
    }

    public void SetClikcHandle(Action? handle) => clickHandle = handle;

    public void SetBtnEnable(bool enable) => normalBtn.Interactable = enable;

    public void SetGray(bool gray)
    {
        // The first call adds the UIGray and later calls reuse it. The text has its own switch, so
        // both must be set together.
        normalBtnBg.Node.GetOrAdd<UIGray>().useGray = gray;
        normalBtn_Text.SetShadowGray(gray);
    }

    protected override void OnInit()
    {
        // Reads clickHandle at the moment of the click, so the handler may be set or replaced
        // after init; with none set, a click does nothing.
        normalBtn.Clicked += () => clickHandle?.Invoke();
        normalBtn.clickSoundEnable = false;
        UITweenHelper.Breathe(normalBtnBg.Node);
    }
}
