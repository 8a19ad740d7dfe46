using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Screens.Widgets;

namespace Hueknot.Framework.Styling;

/// <summary>
/// A button from the <see cref="WidgetKit"/>, with its parts at hand. Its face is its <see cref="Control.Target"/>.
/// </summary>
public sealed class ThemedButton : ScaleButton
{
    /// <summary>Only wide buttons and links have one.</summary>
    public Text Label { get; init; } = null!;

    /// <summary>Links have none; on a wide button that was given no sprite it is inactive.</summary>
    public Image Icon { get; init; } = null!;

    /// <summary>What is on the face. On a wide button it is a row that centres whatever is added to it.</summary>
    public required Node Content { get; init; }

    /// <summary>Drains the colour from the face, the icon and the label's shadow. The button still works.</summary>
    public bool IsGray
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Target?.Node.GetOrAdd<UIGray>().useGray = value;
            Icon?.Node.GetOrAdd<UIGray>().useGray = value;
            Label?.Node.Get<UIShadowTextComp_New>()?.SetShadowGray(value);
        }
    }
}
