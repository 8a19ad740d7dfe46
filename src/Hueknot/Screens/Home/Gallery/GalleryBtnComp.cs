using Hueknot.Engine.Animation;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Gallery;

/// <summary>A home screen's gallery button, which can pulse to say that there is paint to spend.</summary>
public sealed class GalleryBtnComp : BaseUIComponent, IView
{
    public static readonly Vector2 Size = new(460, 144);

    internal ThemedButton normalBtn = null!;
    internal Node normalBtnBg = null!, redPoint = null!;

    private Action? clickHandle;
    private Tween? seq;

    // The pulse has a node of its own, because a pressed button scales its node too.
    public Node Layout() =>
        Group(Size.X, Size.Y,
            Group(WideButton(out normalBtn, Theme.Purple, Icons.Gallery, "Gallery", Size.X, Size.Y).FontSize(54))
                .As(out normalBtnBg),
            Dot(size: 52).Hidden().As(out redPoint));

    public void SetClikcHandle(Action? handle) => clickHandle = handle;

    public void SetBtnEnable(bool enable) => normalBtn.Interactable = enable;

    public void SetGray(bool gray) => normalBtn.IsGray = gray;

    public void PlayAni()
    {
        redPoint.SetActive(true);
        seq ??= UITweenHelper.Breathe(normalBtnBg);
        seq.Resume();
    }

    public void PauseAni()
    {
        redPoint.SetActive(false);
        seq?.Pause();
        normalBtnBg.LocalScale = Vector3.One;
    }

    protected override void OnInit() => normalBtn.Clicked += () => clickHandle?.Invoke();
}
