/*
 * Gives the node's texture image a material of its own, made from the frosted-glass shader, and
 * destroys that material along with the component. On start it checks that the node sits in a
 * window of the special-effect type; a failed check only logs an error and leaves the component
 * enabled.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Windows;

namespace Hueknot.Framework.Effects;

/// <summary>
/// Makes the <see cref="TextureImage"/> on its node a pane of frosted glass, in a window of the special-effect layer.
/// </summary>
public sealed class UIFrostedGlass : BaseUIPostprocess
{
    private const string kShaderName = "Game/UI/UIFrostedGlass";

    private Material? m_RawImageMat;

    protected override void OnPostprocessing(RenderTarget target) { }

    protected override void OnCreate()
    {
        // Without the shader the image keeps its present material and m_RawImageMat stays null,
        // which OnDestroy allows for.
        if (Shader.Find(kShaderName) is not { } shader)
        {
            Log.Error($"can't find shader named \"{kShaderName}\"");
            return;
        }
        m_RawImageMat = new Material(shader);
        Node.Get<TextureImage>()?.Material = m_RawImageMat;
    }

    protected override void OnStart()
    {
        if (Node.GetInParent<BaseWindow>() is not { } window)
        {
            Log.Error("UIFrostedGlass: can't find BaseWindow!");
        }
        else if (window.WindowProperty.windowType != UIWindowType.SpecialEffect)
        {
            Log.Error("UIFrostedGlass: windowType is not UIWindowType.SpecialEffect, "
                + $"you should set UIWindowType.SpecialEffect if use this effect!, window = {window.GetType().Name}");
        }
    }

    /// <summary>
    /// The material was created here, so this component has to release it.
    /// </summary>
    protected override void OnDestroy() => m_RawImageMat?.DestroyNow();
}
