/*
 * Turns the index stored by SetType into a pattern and two colours, which ApplySetting writes to a
 * material. SetType alone changes no material, so ApplySetting must follow it for a new choice to
 * show.
 */
using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.View;

/// <summary>A highlight's pattern (checks, stripes, dots, bars, mesh or plain: 0 to 5) and its two colours.</summary>
public readonly record struct HighlightTexInfo(int typeNumber, Color color1, Color color2);

/// <summary>The looks that a player can choose for the highlighted group.</summary>
public sealed class PaintHighlightTexSetting : Component
{
    private const int kInvisibleIndex = -1;

    private static readonly HighlightTexInfo s_Invisible = new(5, Color.White.WithAlpha(0), Color.White.WithAlpha(0));

    private int m_TypeIndex;

    public HighlightTexInfo highlightInfo0;
    public HighlightTexInfo highlightInfo1;
    public HighlightTexInfo highlightInfo2;
    public HighlightTexInfo highlightInfo3;
    public HighlightTexInfo highlightInfo4;
    public HighlightTexInfo highlightInfo5;

    public void SetType(int index) => m_TypeIndex = index;

    /// <summary>
    /// An index outside 1 to 5 gives highlightInfo0. That includes -1, since only ApplySetting
    /// turns it into the invisible look.
    /// </summary>
    public HighlightTexInfo GetHighlightTexInfo(int index) => index switch
    {
        1 => highlightInfo1,
        2 => highlightInfo2,
        3 => highlightInfo3,
        4 => highlightInfo4,
        5 => highlightInfo5,
        _ => highlightInfo0,
    };

    public void ApplySetting(Material? material)
    {
        // The invisible index is tested before the lookup, which would otherwise answer with the
        // look of index 0.
        HighlightTexInfo info = m_TypeIndex == kInvisibleIndex ? s_Invisible : GetHighlightTexInfo(m_TypeIndex);
        material?.Set("_Highlight_Color1", info.color1);
        material?.Set("_Highlight_Color2", info.color2);
        material?.Set("_Highlight_TypeNumber", info.typeNumber);
    }
}
