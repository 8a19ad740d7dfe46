/*
 * Draws a ColorRect through a material of its own, which receives the four corners as HSV vectors.
 * SetColorRect stores the corners and sends them on; before OnCreate has made the material they
 * are only stored, and OnCreate then sends them.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Tools.Editor.Picker;

/// <summary>Makes the graphic on its node show a <see cref="ColorRect"/>.</summary>
public sealed class ColorRectMeshEffect(ColorRect colorRect) : Component
{
    private ColorRect m_ColorRect = colorRect;
    private Material? m_Material;

    public ColorRectMeshEffect() : this(ColorRect.FromHue(0))
    {
    }

    public ColorRect GetColorRect() => m_ColorRect;

    public void SetMainHue(float hue) => SetColorRect(ColorRect.FromHue(hue));

    public void SetColorRect(ColorRect rect)
    {
        m_ColorRect = rect;
        SetCorner("_BottomLeft", rect.bottomLeft);
        SetCorner("_TopLeft", rect.topLeft);
        SetCorner("_TopRight", rect.topRight);
        SetCorner("_BottomRight", rect.bottomRight);
    }

    protected override void OnCreate()
    {
        m_Material = new Material(Shader.Find("Tools/HsvRect"));
        Node.Get<Graphic>()?.Material = m_Material;
        SetColorRect(m_ColorRect);
    }

    /// <summary>
    /// The material was created here and belongs to this component, so it is destroyed along with
    /// it.
    /// </summary>
    protected override void OnDestroy() => m_Material?.DestroyNow();

    /// <summary>
    /// Does nothing while there is no material, which lets a hue be set before OnCreate.
    /// </summary>
    private void SetCorner(ShaderProperty corner, HSVColor hsv) => m_Material?.Set(corner, new Vector4(hsv.H, hsv.S, hsv.V, 1));
}
