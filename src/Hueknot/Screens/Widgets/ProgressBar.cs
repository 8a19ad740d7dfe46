/*
 * Shows progress by setting the width of a mask over a front bar that keeps its full width, so the
 * bar is uncovered rather than squeezed. Both SetProgress overloads go through Reveal and then
 * write the caption, if there is one.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Widgets;

/// <summary>A bar whose front is revealed by the width of a clipping rectangle, with an optional caption.</summary>
public class ProgressBar : BaseUIComponent
{
    public Graphic img_backBar = null!;
    public NodeRect mask = null!;
    public Graphic img_frontBar = null!;
    public Text? lb_percent;

    public float progress { get; private set; }

    public virtual void SetProgress(float p)
    {
        Reveal(p);
        SetProgressText(p);
    }

    public virtual void SetProgress(int current, int total)
    {
        // The cast keeps the fraction, so 3 of 4 gives 0.75; a total of zero counts as no
        // progress.
        Reveal(total == 0 ? 0 : (float)current / total);
        SetProgressText(current, total);
    }

    /// <summary>
    /// Rounds down, so 0.999 reads 99% and 100% appears only at the full value.
    /// </summary>
    public virtual void SetProgressText(float p) => lb_percent?.Value = $"{Scalar.FloorToInt(p * 100)}%";

    public virtual void SetProgressText(int current, int total) => lb_percent?.Value = $"{current}/{total}";

    public void ResetFrontBarWidth() => img_frontBar.Node.Rect.Width = img_backBar.Node.Rect.Width;

    protected override void OnInit()
    {
        base.OnInit();
        ResetFrontBarWidth();
    }

    /// <summary>
    /// Takes the share as given, without clamping: 0.25 of a 400-wide front bar makes the mask 100
    /// wide.
    /// </summary>
    private void Reveal(float share)
    {
        progress = share;
        mask.Width = share * img_frontBar.Node.Rect.Width;
    }
}
