namespace Hueknot.Framework.Fitting;

/// <summary>Moves its node, once, from its designed position outwards with the screen's extra width or height.</summary>
public sealed class UIAdaptPosFromDesign : Component
{
    public bool adaptX = true;
    public bool adaptY = true;

    protected override void OnCreate()
    {
        if (!Enabled)
            return;
        Vector3 designed = Node.LocalPosition;
        Node.LocalPosition = designed with
        {
            X = adaptX ? ScreenAdaptUtil.LengthFromWidth(designed.X) : designed.X,
            Y = adaptY ? ScreenAdaptUtil.LengthFromHeight(designed.Y) : designed.Y,
        };
    }
}
