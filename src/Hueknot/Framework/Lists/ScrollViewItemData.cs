namespace Hueknot.Framework.Lists;

/// <summary>One record of a list: the template that shows it, its payload, and its place.</summary>
public interface IScrollViewItemDataHandler
{
    /// <summary>Its position among the records, kept by the list.</summary>
    int index { get; set; }

    /// <summary>Writing it makes it valid. A record without a valid size takes its template's.</summary>
    Vector2 size { get; set; }

    /// <summary>The left top corner in the content. Writing it makes it valid.</summary>
    Vector2 presetPos { get; set; }

    string GetPrefabName();

    object? GetData();

    bool IsSizeValid();

    bool IsPresetPosValid();

    /// <summary>A spacer takes a whole strand of a <see cref="GridView"/>.</summary>
    bool IsSpaceItem();
}

/// <inheritdoc cref="IScrollViewItemDataHandler"/>
public class ScrollViewItemData(string prefabName, object? data) : IScrollViewItemDataHandler
{
    private readonly bool m_isSpace;
    private Vector2? m_size;
    private Vector2? m_presetPos;

    public ScrollViewItemData(string prefabName, object? data, float width, float height, bool isSpace = false)
        : this(prefabName, data) => (m_size, m_isSpace) = (new Vector2(width, height), isSpace);

    public int index { get; set; }
    public Vector2 size { get => m_size ?? default; set => m_size = value; }
    public Vector2 presetPos { get => m_presetPos ?? default; set => m_presetPos = value; }

    public virtual string GetPrefabName() => prefabName;

    public virtual object? GetData() => data;

    /// <summary>Always zero: the list reads <see cref="size"/>.</summary>
    public virtual Vector2 GetSize() => Vector2.Zero;

    public bool IsSizeValid() => m_size.HasValue;

    public bool IsPresetPosValid() => m_presetPos.HasValue;

    public virtual bool IsSpaceItem() => m_isSpace;
}
