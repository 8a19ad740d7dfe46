using Hueknot.Framework.Windows;
using Hueknot.Game;

namespace Hueknot.Screens.Widgets;

/// <summary>Stretches the four corner pieces of a shadowed background by as much as the canvas exceeds its design size.</summary>
public sealed class ShadowBgComp : BaseUIComponent
{
    public NodeRect TL = null!;
    public NodeRect TR = null!;
    public NodeRect BL = null!;
    public NodeRect BR = null!;

    public void Adapt()
    {
        var ratio = GameUtil.GetCanvasRatio().WithZ(1);
        foreach (var corner in new[] { TL, TR, BL, BR })
            corner.Node.LocalScale *= ratio;
    }

    protected override void OnInit()
    {
        base.OnInit();
        Adapt();
    }
}
