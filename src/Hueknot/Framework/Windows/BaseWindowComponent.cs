using Hueknot.Engine.UI;
using Hueknot.Framework.Core;

namespace Hueknot.Framework.Windows;

/// <summary>The root of a window's class chain: a component on a node with a canvas of its own.</summary>
public abstract class BaseWindowComponent : Component
{
    public Canvas panelCanvas { get; private set; } = null!;

    private protected void CheckComponent()
    {
        panelCanvas ??= Node.Get<Canvas>()!;
        if (panelCanvas == null)
        {
            Debuger.LogWarning($"can not find Canvas on window, window = {GetType().Name}. "
                + "you should add Canvas component on window's prefab and enable overrideSorting!");
        }
    }
}
