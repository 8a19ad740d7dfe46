/*
 * Sets up the node tree that windows live in, and answers which layer node and base depth a window
 * type gets. OnInit finds or loads the root, then the camera, fills the layer table, and last
 * initialises windows already in the tree. GetTargetWindowRoot and GetTargetWindowBaseDepth read
 * that table, and layer nodes are made on demand.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Fitting;

namespace Hueknot.Framework.Windows;

// The root canvas with its camera, and under it a node for each layer.
public sealed partial class UIManager
{
    private readonly Dictionary<UIWindowType, WindowRootInfo> m_WindowRootDic = [];

    public Node uiRootTrans { get; private set; } = null!;
    public Canvas Root { get; private set; } = null!;
    public UICamera uiCamera { get; private set; } = null!;

    /// <summary>The screen in canvas units.</summary>
    public Vector2 GetCanvasActiveSize() => Root.IsAlive() ? Root.Size : Screen.Size;

    public Vector2 GetCanvasDesignResolution() => Root.OrNull()?.Node.Get<CanvasFit>()?.ReferenceSize ?? Screen.Size;

    protected override void OnInit()
    {
        // The order matters: the camera and window searches start from uiRootTrans, and until the
        // layer table is filled its lookups answer null and depth 1.
        InitUIRoot();
        InitUICamera();
        InitWindowRoot();
        InitExistWindows();
        uiRootTrans.KeepAcrossScenes = true;
    }

    protected override void OnDestroy()
    {
        m_WindowRootDic.Clear();
        base.OnDestroy();
    }

    protected override Node? GetTargetWindowRoot(UIWindowType windowType)
    {
        if (!m_WindowRootDic.TryGetValue(windowType, out WindowRootInfo? layer) || !Root.IsAlive())
            return null;
        // Made on the first request and reused afterwards; the Fixed type gives a node named
        // FixedRoot.
        if (layer.root == null)
        {
            layer.root = new Node(windowType + "Root");
            UITools.AddChildToTarget(Root.Node, layer.root);
            UITools.FillInCanvas(layer.root.Rect);
        }
        return layer.root;
    }

    protected override int GetTargetWindowBaseDepth(UIWindowType windowType) =>
        m_WindowRootDic.GetValueOrDefault(windowType)?.startDepth ?? 1;

    /// <summary>A canvas without a camera is a label that stands in the world, such as a bomb's counter.</summary>
    private static bool CanHoldWindows(Canvas canvas) =>
        canvas is { IsRoot: true, Camera: not null } && !UIResourceDefine.excludeTagsForUIRoot.Contains(canvas.Node.Tag);

    private void InitUIRoot()
    {
        WindowTemplates.OfferRoot();
        // Tried in order: the named node, the parent of the first canvas that can hold windows,
        // then the prefab. A matching canvas without a parent yields null and falls through to the
        // prefab.
        uiRootTrans = World.FindNode(WindowTemplates.kRootName)
            ?? World.FindAll<Canvas>().Find(CanHoldWindows)?.Node.Parent
            ?? LoadPrefab(UIResourceDefine.uiRootPrefabPath)?.Instantiate()
            ?? throw new InvalidOperationException("UIManager : Can not find UIRoot!");
        Root = FindInRootChildren<Canvas>() ?? throw new InvalidOperationException("UIManager : Can not find Canvas Root!");
    }

    private void InitUICamera() =>
        uiCamera = uiRootTrans.Find(WindowTemplates.kCameraName)?.Get<UICamera>() ?? FindInRootChildren<UICamera>()!;

    private void InitWindowRoot()
    {
        // The enum's number is the layer's base depth, so renumbering a member changes the depth
        // its windows start from.
        foreach (UIWindowType windowType in Enum.GetValues<UIWindowType>())
            m_WindowRootDic[windowType] = new WindowRootInfo { startDepth = (int)windowType };
    }

    private void InitExistWindows()
    {
        foreach (BaseWindow window in uiRootTrans.GetAllInChildren<BaseWindow>(includeInactive: true))
        {
            BeginInitWindow(window);
            EndInitWindow(window, isExistOnInit: true);
            // Inactive windows are initialised too, but only active ones get their show properties
            // applied here.
            if (window.Node.ActiveSelf)
                ApplyWindowShowProperty(window);
        }
    }

    /// <summary>
    /// Looks at direct children only, so a component on the root itself or deeper down is not
    /// found.
    /// </summary>
    private T? FindInRootChildren<T>() where T : Component =>
        uiRootTrans.Children.Select(child => child.Get<T>()).FirstOrDefault(found => found != null);

    private sealed class WindowRootInfo
    {
        /// <summary>Made when the layer is first used.</summary>
        public Node? root;

        public int startDepth;
    }
}
