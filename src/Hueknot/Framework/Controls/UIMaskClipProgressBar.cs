namespace Hueknot.Framework.Controls;

/// <summary>A progress bar that slides its foreground, under a clip, from one marker to another.</summary>
public sealed class UIMaskClipProgressBar : Component
{
    public Node? foreground;
    public Node? progressStartPos;
    public Node? progressEndPos;

    /// <summary>From 0 to 1; -1 until it is first set.</summary>
    public float value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = Scalar.Clamp01(value);
            if (foreground != null && progressStartPos != null && progressEndPos != null)
                foreground.Position = Vector3.Lerp(progressStartPos.Position, progressEndPos.Position, field);
        }
    } = -1;
}
