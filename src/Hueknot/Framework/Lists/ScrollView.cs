using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Framework.Lists;

/// <summary>A list in one direction that keeps views only for the records in sight, and reuses them by template name.</summary>
/// <remarks>
/// Call <see cref="Init"/> once, add records, then <see cref="Refresh"/>. Positions are left top corners, y up.
/// </remarks>
public partial class ScrollView : ScrollArea
{
    public bool m_debugLog;

    /// <summary>
    /// A hidden holder whose children stand for the item templates when <see cref="m_prefabList"/> is left empty.
    /// </summary>
    public NodeRect? rect_prefabPool;

    /// <summary>The hidden holder of pooled views.</summary>
    public NodeRect? rect_itemPool;

    public List<Template> m_prefabList = [];

    protected readonly List<IScrollViewItemDataHandler> m_dataList = [];
    private Vector2 m_scale_Canvas_Screen = Vector2.One;

    public bool isInit { get; private set; }
    public NodeRect? itemPool => rect_itemPool;
    public virtual int DataCount => m_dataList.Count;

    /// <summary>Builds the list's node: it fills its parent, clips its items and takes drags anywhere.</summary>
    /// <param name="itemTemplates">Each builds a node with an item component; records name it by that node's name.</param>
    public Node Build(string name, params Func<Node>[] itemTemplates)
    {
        var (content, pool) = (new Node("Content"), new Node("ItemPool"));
        pool.SetActive(false);
        var node = new Node(name, content, pool);
        node.Rect.Stretch();
        (Content, rect_itemPool) = (content.Rect, pool.Rect);
        Content.Stretch();
        m_prefabList.AddRange(itemTemplates.Select(build => new Template(build)));
        return node.With(new Image { Color = Color.Clear }).With(new Clip()).With(this);
    }

    public void Init()
    {
        if (isInit)
            return;
        OnInit();
        isInit = true;
    }

    public void CheckInit() => OnCheckInit();

    /// <summary>Appends a record. Nothing is laid out until <see cref="CalculateItemPos"/> or <see cref="Refresh"/>.</summary>
    public virtual void AddData(IScrollViewItemDataHandler? data)
    {
        if (data is null)
        {
            Log.Error("ScrollView => __AddData, data is null");
            return;
        }
        data.index = m_dataList.Count;
        m_dataList.Add(data);
    }

    public void InsertData(int index, IScrollViewItemDataHandler? data)
    {
        OnInsertData(index, data);
        Refresh(true);
    }

    public void DeleteData(int index)
    {
        OnDeleteData(index);
        Refresh(true);
    }

    public virtual IScrollViewItemDataHandler? GetDataByIndex(int index) =>
        index >= 0 && index < m_dataList.Count ? m_dataList[index] : null;

    /// <summary>Forgets the records and leaves the views.</summary>
    public virtual void ClearData() => m_dataList.Clear();

    /// <summary>Forgets the records and pools the views.</summary>
    public virtual void Clear()
    {
        RecycleAllItem();
        m_dataList.Clear();
    }

    /// <summary>Forgets the records and destroys the views.</summary>
    public virtual void Release()
    {
        RecycleAllItem();
        foreach (var item in m_itemPoolList.Concat(m_waitRecycleItemList).ToArray())
            item.Release();
        m_itemPoolList.Clear();
        m_waitRecycleItemList.Clear();
        m_dataList.Clear();
    }

    /// <summary>Lays the records out, and gives every record in sight a view afresh.</summary>
    public void Refresh(bool isClamp = true)
    {
        OnCheckInit();
        OnCalculateItemPos();
        if (isClamp)
            ClampContentPosition();
        OnRefresh();
    }

    public Vector2 TransformScreenVectorToCanvasVector(Vector2 vector) => vector * m_scale_Canvas_Screen;

    protected virtual void OnInit()
    {
        if (Horizontal && Vertical)
            Log.Error("ScrollView can't have double direction, please set single direction");
        CheckCanvas();
        InitContent();
        CheckPrefab();
    }

    protected virtual void OnCheckInit()
    {
        if (!isInit)
            Log.Error("ScrollView is not Init");
    }

    protected virtual void CheckCanvas() =>
        m_scale_Canvas_Screen = Node.GetInParent<Canvas>()?.Root.Size / new Vector2(Screen.Width, Screen.Height) ?? Vector2.One;

    protected virtual void InitContent()
    {
        var size = Content.Size;
        Content.SetAnchors(Vector2.UnitY, Vector2.UnitY);
        (Content.Pivot, Content.Size, Content.AnchoredPosition) = (Vector2.UnitY, size, Vector2.Zero);
    }

    protected virtual void CheckPrefab()
    {
        if (m_prefabList.Count == 0 && rect_prefabPool is not null)
            m_prefabList.AddRange(rect_prefabPool.Node.Children.Select(child => child.Source).OfType<Template>());
        if (m_prefabList.Count == 0)
            LogWarning("ScrollView => prefabList is empty");
    }

    protected virtual void OnInsertData(int index, IScrollViewItemDataHandler? data)
    {
        if (data is null || index < 0 || index > m_dataList.Count)
            return;
        m_dataList.Insert(index, data);
        Renumber();
    }

    protected virtual void OnDeleteData(int index)
    {
        if (GetDataByIndex(index) is null)
            return;
        m_dataList.RemoveAt(index);
        Renumber();
    }

    protected void LogWarning(string message)
    {
        if (m_debugLog)
            Log.Warning(message);
    }

    private void Renumber()
    {
        for (int i = 0; i < m_dataList.Count; i++)
            m_dataList[i].index = i;
    }
}
