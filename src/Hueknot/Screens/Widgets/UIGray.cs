/*
 * Swaps the material of the graphic on its node for one grey material, created at first use and
 * shared by the instances of this class, and sets it to null when disabled or when useGray is
 * false.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Screens.Widgets;

/// <summary>Greys the graphic on its node, while it is enabled and <see cref="useGray"/> is set.</summary>
public sealed class UIGray : Component
{
    private static Material? s_SharedGrayMat;

    public bool useGray
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // Before the component is live only the value is kept; OnEnable applies it.
            if (IsLive)
                Apply();
        }
    } = true;

    private static Material SharedGrayMat => s_SharedGrayMat ??= new Material(Shader.Find("Game/UI/UIGray"));

    public void Apply() => Node.Get<Graphic>()?.Material = useGray ? SharedGrayMat : null;

    protected override void OnEnable() => Apply();

    protected override void OnDisable() => Node.Get<Graphic>()?.Material = null;
}
