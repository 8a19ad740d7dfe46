/*
 * Passes one colour between the square with its strip, the number fields, the alpha slider, the
 * preview and the callbacks given to Show. Show stores the callbacks and sets the colour silently;
 * after that, a change by the user updates _currentColor first and then reports it. Hide drops the
 * callbacks. Init sets Instance, whereas enabling and disabling maintain Current, so a registered
 * picker need not be a shown one.
 */
using Hueknot.Game;

namespace Hueknot.Tools.Editor.Picker;

/// <summary>A draggable panel on which a colour is picked on a square and a strip, or typed as red, green and blue.</summary>
public sealed partial class ColorPicker : Component
{
    private bool _useAlphaBar;
    private Color _currentColor;
    /// <summary>
    /// Kept beside _currentColor so that the alpha survives when the square or the strip delivers a
    /// new colour.
    /// </summary>
    private float _currentAlpha;
    private Action<Color>? _onColorChanged;
    private Action? _onColorDragEnd;
    private Action? _onClose;

    /// <summary>The panel that was registered by <see cref="Init"/>.</summary>
    public static ColorPicker? Instance { get => field.OrNull(); private set; }

    /// <summary>The panel that is shown.</summary>
    public static ColorPicker? Current { get; private set; }

    public void Init() => Instance = this;

    /// <summary>Opens on a colour, which is not reported. The callbacks last until the panel closes.</summary>
    /// <param name="onColorDragEnd">Told when a drag on the square or the strip ends.</param>
    public void Show(
        Color color, bool useAlphaBar, Action<Color>? onColorChanged, Action? onColorDragEnd = null, Action? onClose = null)
    {
        (_useAlphaBar, _onColorChanged, _onColorDragEnd, _onClose) = (useAlphaBar, onColorChanged, onColorDragEnd, onClose);
        Node.SetActive(true);
        // Sets the panel's height, which ClampInScreen needs on the next line.
        ShowAlphaBar(useAlphaBar);
        ClampInScreen();
        SetColor(color, setAlphaFromColor: useAlphaBar, setColorValueInputField: true);
    }

    public void Hide()
    {
        // Saved before the fields are cleared and called last, so that the callback may call Show
        // again without its new callbacks being wiped.
        var onClose = _onClose;
        (_onColorChanged, _onColorDragEnd, _onClose) = (null, null, null);
        Node.SetActive(false);
        onClose?.Invoke();
    }

    public Color GetCurrentColor() => _currentColor;

    /// <summary>Reports nothing. The alpha becomes 1 unless it is taken from the colour.</summary>
    public void SetColor(Color color, bool setAlphaFromColor, bool setColorValueInputField)
    {
        _colorRectCtrl.SetColor(color);
        SetAlphaNotCallEvent(setAlphaFromColor ? color.A : 1);
        // Uses the alpha that the line above has just stored, so the order matters.
        SetCurrentColor(color.WithAlpha(_currentAlpha));
        if (setColorValueInputField)
            SetColorValueInputField(color);
    }

    public void SetColorValueInputField(Color color) => _colorValueInputCtrl.SetColor(color);

    public void SetAlphaNotCallEvent(float alpha) => _alphaSlider.SetSilently(_currentAlpha = alpha);

    protected override void OnCreate()
    {
        _colorRectCtrl.onColorChanged = OnColorChanged;
        // Looks up _onColorDragEnd at the moment of the call, because each Show replaces it.
        _colorRectCtrl.onColorDragEnd = () => _onColorDragEnd?.Invoke();
        _colorValueInputCtrl.onColorValueChanged = OnColorValueInputChanged;
        // Movements are measured in the space of the panel's parent, which stands still during a
        // drag; the title's own parent would move along with it. It is also the space of
        // LocalPosition.
        _titleDragCtrl.onGetDragParent = () => Node.Parent;
        _titleDragCtrl.onDrag = OnTitleDrag;
        _alphaSlider.Changed += OnAlphaSliderChanged;
        _btn_close.Clicked += Hide;

        SetAlphaNotCallEvent(1);
        SetCurrentColor(ColorRectCtrl.GetInitColor());
        SetColorValueInputField(_currentColor);
    }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        // Another picker may have been enabled since and taken over Current; that one must not be
        // cleared.
        if (Current == this)
            Current = null;
    }

    private void SetCurrentColor(Color color)
    {
        _currentColor = color;
        _showColor.Color = color.WithAlpha(1);
    }

    private void OnColorChanged(Color color)
    {
        SetCurrentColor(_useAlphaBar ? color.WithAlpha(_currentAlpha) : color);
        // Sets the texts silently, so this does not come back through OnColorValueInputChanged.
        SetColorValueInputField(color);
        _onColorChanged?.Invoke(_currentColor);
    }

    private void OnColorValueInputChanged(Color color)
    {
        // The fields are left alone, since rewriting them would change the text while it is being
        // typed: "05" would lose its zero.
        SetColor(color, setAlphaFromColor: false, setColorValueInputField: false);
        _onColorChanged?.Invoke(_currentColor);
    }

    private void OnAlphaSliderChanged(float alpha)
    {
        if (!_useAlphaBar)
            return;
        _currentAlpha = alpha;
        // Bypasses SetCurrentColor, because the preview is drawn opaque and does not depend on
        // alpha.
        _currentColor = _currentColor.WithAlpha(alpha);
        _onColorChanged?.Invoke(_currentColor);
    }

    private void OnTitleDrag(Vector2 movement)
    {
        Node.LocalPosition += movement.WithZ(0);
        ClampInScreen();
    }

    private void ClampInScreen()
    {
        // The furthest that the panel may stand from the middle. On a canvas of 1920 by 1080, a
        // panel of 760 by 900 may move 580 sideways and 90 up or down.
        var reach = (GameUtil.GetUICanvasSize() - _boundsRectTrans.Size) / 2;
        Node.LocalPosition = Vector2.Clamp(Node.LocalPosition.XY(), -reach, reach).WithZ(Node.LocalPosition.Z);
    }
}
