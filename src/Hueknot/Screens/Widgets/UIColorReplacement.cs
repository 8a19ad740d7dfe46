using Hueknot.Engine.Rendering;

namespace Hueknot.Screens.Widgets;

/// <summary>An effect whose own shader can replace colours, since a graphic has room for only one material.</summary>
public interface IOtherColorReplacement
{
    bool replacementEnable { get; set; }
    Texture? colorReplacementTex { get; set; }

    void ApplyImmediate();
}

/// <summary>
/// Redraws a graphic in the colours of a ramp, which runs from its darkest tone at the left to its lightest at the right.
/// </summary>
public sealed class UIColorReplacement : BaseUIShaderEffect
{
    private static readonly ShaderProperty s_Ramp = "_ColorReplacementTex";

    private bool _Enable = true;
    private Texture? _ColorReplacementTex;

    public bool replacementEnable
    {
        get => Other?.replacementEnable ?? _Enable;
        set
        {
            Change(ref _Enable, value);
            Other?.replacementEnable = value;
        }
    }

    public Texture? colorReplacementTex
    {
        get => Other is { } other ? other.colorReplacementTex : _ColorReplacementTex;
        set
        {
            Change(ref _ColorReplacementTex, value);
            Other?.colorReplacementTex = value;
        }
    }

    private IOtherColorReplacement? Other => Node?.Get<IOtherColorReplacement>();

    internal static void Write(Material material, bool enable, Texture? ramp)
    {
        material.SetKeyword("USE_COLOR_REPLACEMENT", enable);
        if (enable)
            material.Set(s_Ramp, ramp);
    }

    protected override void Init()
    {
        base.Init();

        // A template sets the ramp before there is another effect to pass it on to.
        if (Other is { } other && _ColorReplacementTex is not null)
            (other.replacementEnable, other.colorReplacementTex) = (_Enable, _ColorReplacementTex);
    }

    protected override bool CanCreateNewMaterial() => Other is null;

    protected override Material CreateMaterial() => NewMaterial("Game/UI/UIColorReplacement", "UIColorReplacement");

    protected override void OnApply(Material material) => Write(material, _Enable, _ColorReplacementTex);
}
