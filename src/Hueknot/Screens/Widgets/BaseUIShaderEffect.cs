using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Fitting;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Widgets;

/// <summary>
/// Gives the graphic on its node a material of its own, and writes changed settings to it before the UI camera draws.
/// </summary>
/// <remarks>
/// The shaders work over the whole texture, so the graphic is a simple image or a texture image, not a sliced one.
/// </remarks>
public abstract class BaseUIShaderEffect : Component
{
    private Graphic? m_Graphic;
    private UICamera? m_Camera;
    private bool m_IsInit;
    private bool m_IsDirty = true;

    protected Material? Material { get; private set; }

    public void CheckInit()
    {
        if (m_IsInit)
            return;
        m_IsInit = true;
        Init();
    }

    public void MarkDirty() => m_IsDirty = true;

    public void CheckApply()
    {
        if (m_IsDirty)
            ApplyImmediate();
    }

    public void ApplyImmediate()
    {
        CheckInit();
        m_IsDirty = false;
        if (Material is not null && m_Graphic.IsAlive())
            OnApply(Material);
    }

    protected static Material NewMaterial(string shader, string name) => new(Shader.Find(shader)) { Name = name };

    protected virtual void Init()
    {
        m_Graphic = Node.Get<Graphic>();
        if (!CanCreateNewMaterial())
            return;
        Material = CreateMaterial();
        m_Graphic?.Material = Material;
    }

    protected virtual bool CanCreateNewMaterial() => true;

    protected abstract Material CreateMaterial();

    protected abstract void OnApply(Material material);

    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        MarkDirty();
    }

    protected void TakeMaterialFrom(Graphic? graphic)
    {
        if (Material is not null && graphic?.Material == Material)
            graphic.Material = null;
    }

    protected override void OnCreate() => CheckInit();

    protected override void OnStart() => ApplyImmediate();

    protected override void OnRectChanged() => MarkDirty();

    protected override void OnEnable()
    {
        m_Camera = UIManager.InstanceNotAutoCreate?.uiCamera;
        m_Camera?.onPreRenderCallback += OnUICameraPreRender;
    }

    protected override void OnDisable() => m_Camera?.onPreRenderCallback -= OnUICameraPreRender;

    protected override void OnDestroy()
    {
        TakeMaterialFrom(m_Graphic);
        Material?.Destroy();
        Material = null;
    }

    private void OnUICameraPreRender(UICamera camera) => CheckApply();
}
