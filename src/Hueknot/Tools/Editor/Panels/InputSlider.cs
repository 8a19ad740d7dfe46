/*
 * Keeps one number in a range and shows it both as a slider position and as text. User input from
 * either widget is converted to a value, passed to Show, which updates both, and then reported
 * through onValueChanged. Layout must have run before first use, since it creates the two widgets.
 */
using System.Globalization;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Tools.Editor.Panels.EditorKit;

namespace Hueknot.Tools.Editor.Panels;

/// <summary>A slider kept in step with a number field.</summary>
public sealed class InputSlider : Component, IView
{
    public float minValue;
    public float maxValue = 1;

    /// <summary>Told of every value that the user sets, and of none that code does.</summary>
    public Action<float>? onValueChanged;

    internal Slider slider = null!;
    internal TextField inputField_value = null!;

    private float m_CurrentValue;
    private bool m_IsInit;

    public float Value
    {
        get
        {
            InitIfNeed();
            return m_CurrentValue;
        }
        set
        {
            // The range must be set beforehand, because the value is clamped to it now.
            float clamped = Scalar.Clamp(value, minValue, maxValue);
            if (clamped != Value)
                Show(clamped);
        }
    }

    public Node Layout() => Row(spacing: 24, Track(out slider, width: 460), Field(out inputField_value, width: 256));

    protected override void OnCreate() => InitIfNeed();

    /// <summary>
    /// Reached from OnCreate or from the first use of Value, whichever is earlier; the flag
    /// prevents subscribing twice.
    /// </summary>
    private void InitIfNeed()
    {
        if (m_IsInit)
            return;
        m_IsInit = true;
        slider.Changed += OnSliderMoved;
        inputField_value.EditEnded += OnFieldEdited;
        Show(minValue);
    }

    private void OnSliderMoved(float position)
    {
        // With a range of 10 to 20, position 0.25 gives 12.5.
        Show(Scalar.Lerp(minValue, maxValue, position));
        onValueChanged?.Invoke(m_CurrentValue);
    }

    private void OnFieldEdited(string text)
    {
        bool isNumber = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float typed)
            && !float.IsNaN(typed);
        float value = isNumber ? Scalar.Clamp(typed, minValue, maxValue) : minValue;
        // Text in range keeps its spelling, so "0.50" stays. In a range of 0 to 1, "3" is
        // rewritten as "1", and "abc" as the minimum.
        Show(value, isNumber && value == typed ? text : null);
        onValueChanged?.Invoke(value);
    }

    private void Show(float value, string? spelling = null)
    {
        m_CurrentValue = value;
        // Both widgets are set silently, or each would report the change back here.
        slider.SetSilently(Scalar.InverseLerp(minValue, maxValue, value));
        inputField_value.SetSilently(spelling ?? value.ToString(CultureInfo.InvariantCulture));
    }
}
