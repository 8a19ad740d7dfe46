/*
 * Brings a window to the point where its show hooks can run. PrepareToShowWindow looks the window
 * up, creates it if needed, and then sets its depth and mask. Creation loads a template, binds the
 * window script, initialises it, and moves it under the root of its own layer. Each layer has a
 * base depth, and windows stack upwards from there; when a layer reaches the base of the next one,
 * CompactLayer numbers it afresh.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Hueknot.Framework.Core;
using Hueknot.Framework.Effects;
using Hueknot.Framework.Resources;

namespace Hueknot.Framework.Windows;

// What happens to a window before its show hooks: it is created, put on top of its layer and given its mask.
public abstract partial class BaseUIManager<TManager>
{
    /// <summary>
    /// With null for a layer, its windows are not moved to a root and their depth is not adjusted.
    /// </summary>
    protected abstract Node? GetTargetWindowRoot(UIWindowType windowType);

    protected abstract int GetTargetWindowBaseDepth(UIWindowType windowType);

    /// <summary>
    /// The path can be null, because CreateWindow passes on whatever GetPrefabPath gave.
    /// </summary>
    protected virtual Template? LoadPrefab(string? path) => ResourceManager.Instance.Load<Template>(path);

    protected virtual void RemovePrefabCache(string? path) => ResourceManager.InstanceNotAutoCreate?.ClearAsset(path);

    /// <summary>Only after this is the window's layer known.</summary>
    protected static void BeginInitWindow(BaseWindow window) => window.Init();

    /// <summary>
    /// Must follow BeginInitWindow, since it reads the layer. A window that was there from the
    /// start keeps its transform; a newly created one has it reset.
    /// </summary>
    protected void EndInitWindow(BaseWindow window, bool isExistOnInit)
    {
        if (GetTargetWindowRoot(window.WindowProperty.windowType) is { } root)
            UITools.AddChildToTarget(root, window.Node, resetTransform: !isExistOnInit, applyLayer: false);
        // Registered before InitEnd, so code run from there already finds the window in the
        // dictionary.
        m_AllWindowsDic[window.GetType()] = window;
        window.InitEnd();
    }

    protected void ApplyWindowShowProperty(BaseWindow window)
    {
        AdjustWindowDepth(window);
        AddColliderBgForWindow(window);
    }

    private static string? GetPrefabPath(Type type)
    {
        // Null without an error here, while a missing attribute below is logged.
        if (!UIResourceDefine.usePathAttribute)
            return null;
        string? path = type.GetCustomAttribute<UIResPathAttribute>()?.path;
        if (path == null)
            Debuger.LogError($"can't get windowPrefabPath from Attribute! windowId = {type.Name}");
        return path;
    }

    /// <summary>
    /// Reuses a script already on the node, and gives null if the type is not a BaseWindow.
    /// </summary>
    private static BaseWindow? GetOrBindScript(Node node, Type type) => (node.Get(type) ?? node.Add(type)) as BaseWindow;

    private static void AddColliderBgForWindow(BaseWindow window)
    {
        UIWindowProperty property = window.WindowProperty;
        // A window shown again keeps the mask it has.
        if (window.HasColliderBg || property.bgMaskMode == UIWindowBgMaskMode.None)
            return;
        bool isTransparent = property.bgMaskMode == UIWindowBgMaskMode.Normal;
        Node mask = UITools.AddBgColliderToTarget(window.Node, isTransparent, property.bgMaskAlpha, out bool isNew);
        // The window is told only about a mask made by this call.
        if (isNew)
            window.AfterAddBgMask(mask);
    }

    private bool PrepareToShowWindow(Type type, [NotNullWhen(true)] out BaseWindow? window)
    {
        // The window can be set even when the answer is false, for example when it is already
        // shown.
        window = FindWindow(type);
        if (m_ShownWindowsDic.ContainsKey(type))
            return false;
        window ??= CreateWindow(type);
        if (window == null)
            Debuger.LogError($"CreateWindow() failed! window = {type.Name}");
        // Catches both null and a locked window. A locked one that was just created stays
        // registered, but gets no depth or mask.
        if (window is not { IsLock: false })
            return false;
        ApplyWindowShowProperty(window);
        return true;
    }

    private BaseWindow? CreateWindow(Type type)
    {
        string? path = GetPrefabPath(type);
        // Offered before the load below, which asks for the same path.
        if (path != null && type.IsSubclassOf(typeof(BaseWindow)))
            WindowTemplates.OfferWindow(path, type);
        if (LoadPrefab(path) is not { } template)
        {
            Debuger.LogError($"Loaded window prefab is null! window = {type.Name}, prefabPath = {path}");
            return null;
        }

        // Its own layer is not known yet, but any layer gives it its true size in time for the creation hooks.
        Node node = template.Instantiate(GetTargetWindowRoot(UIWindowType.Normal));
        if (GetOrBindScript(node, type) is not { } window)
            return null;
        BeginInitWindow(window);
        EndInitWindow(window, isExistOnInit: false);
        return window;
    }

    private void AdjustWindowDepth(BaseWindow window)
    {
        UIWindowType layer = window.WindowProperty.windowType;
        if (GetTargetWindowRoot(layer) is not { } root)
            return;
        int baseDepth = GetTargetWindowBaseDepth(layer);
        // One above the highest order in the layer, but not below its base. With a base of 1000
        // and a highest order of 1012 the window starts at 1013.
        int depth = Math.Max(UITools.GetTargetMaxPanelDepth(root) + 1, baseDepth);
        UITools.SetTargetMinPanelDepth(window.Node, depth);
        window.MinPanelDepth = depth;

        // The enum's values come in ascending order, so the first greater one is the next layer
        // up. The topmost layer has none and gets 32767 as its limit.
        int nextLayerDepth = Enum.GetValues<UIWindowType>()
            .Where(other => other > layer).Select(GetTargetWindowBaseDepth).FirstOrDefault(short.MaxValue);
        if (UITools.GetTargetMaxPanelDepth(root) >= nextLayerDepth)
            CompactLayer(root, baseDepth);
    }

    /// <summary>
    /// Closes the gaps that showing windows leaves in a layer's orders, which would otherwise climb into the next layer.
    /// </summary>
    private void CompactLayer(Node root, int baseDepth)
    {
        // Renumbers everything under the root, which leaves the depths stored in its windows out
        // of date; the loop reads them back.
        UITools.SetTargetMinPanelDepth(root, baseDepth);
        foreach (BaseWindow window in m_AllWindowsDic.Values.Where(window => window.Node.Parent == root))
        {
            // Takes the first entry as the lowest, so it relies on the order of that list. A
            // window without render orders keeps its stored depth.
            if (UITools.GetRenderOrders(window.Node) is [IRenderOrder lowest, ..])
                window.MinPanelDepth = lowest.sortingOrder;
        }
        m_CheckTopWindowFlag = true;
    }
}
