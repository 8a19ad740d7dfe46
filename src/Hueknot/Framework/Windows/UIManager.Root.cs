using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Fitting;

namespace Hueknot.Framework.Windows;

// The root canvas with its camera, and under it a node for each layer.
public sealed partial class UIManager
{
    private readonly Dictionary<UIWindowType, Node> m_WindowRootDic = [];

    public Node uiRootTrans { get; private set; } = null!;
    public Canvas Root { get; private set; } = null!;
    public UICamera uiCamera { get; private set; } = null!;

    /// <summary>The screen in canvas units.</summary>
    public Vector2 GetCanvasActiveSize() => Root.IsAlive() ? Root.Size : Screen.Size;

    public Vector2 GetCanvasDesignResolution() => Root.OrNull()?.Node.Get<CanvasFit>()?.ReferenceSize ?? Screen.Size;

    protected override void OnInit()
    {
        uiRootTrans = FindUIRoot() ?? throw new InvalidOperationException("UIManager : Can not find UIRoot!");
        uiRootTrans.KeepAcrossScenes = true;
        Root = FindInRootChildren<Canvas>() ?? throw new InvalidOperationException("UIManager : Can not find Canvas Root!");
        uiCamera = uiRootTrans.Find(WindowTemplates.kCameraName)?.Get<UICamera>() ?? FindInRootChildren<UICamera>()!;

        foreach (BaseWindow window in uiRootTrans.GetAllInChildren<BaseWindow>(includeInactive: true))
        {
            InitWindow(window, isExistOnInit: true);
            if (window.Node.ActiveSelf)
                ApplyWindowShowProperty(window);
        }
    }

    protected override Node? GetTargetWindowRoot(UIWindowType windowType)
    {
        if (!Enum.IsDefined(windowType) || !Root.IsAlive())
            return null;
        if (m_WindowRootDic.TryGetValue(windowType, out Node? root))
            return root;
        root = new Node(windowType + "Root");
        UITools.AddChildToTarget(Root.Node, root);
        UITools.FillInCanvas(root.Rect);
        return m_WindowRootDic[windowType] = root;
    }

    protected override int GetTargetWindowBaseDepth(UIWindowType windowType) => Enum.IsDefined(windowType) ? (int)windowType : 1;

    private Node? FindUIRoot()
    {
        WindowTemplates.OfferRoot();
        return World.FindNode(WindowTemplates.kRootName)
            ?? World.FindAll<Canvas>().Find(IsRootOfWindows)?.Node.Parent
            ?? LoadPrefab(UIResourceDefine.uiRootPrefabPath)?.Instantiate();

        static bool IsRootOfWindows(Canvas canvas) =>
            canvas.IsRoot && !UIResourceDefine.excludeTagsForUIRoot.Contains(canvas.Node.Tag);
    }

    private T? FindInRootChildren<T>() where T : Component =>
        uiRootTrans.Children.Select(child => child.Get<T>()).FirstOrDefault(found => found != null);
}
