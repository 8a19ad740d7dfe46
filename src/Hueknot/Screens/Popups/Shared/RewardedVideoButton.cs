using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Services.Ads;

namespace Hueknot.Screens.Popups.Shared;

/// <summary>Beside a <see cref="ThemedButton"/>: keeps it grey and disabled for as long as no video is ready.</summary>
public sealed class RewardedVideoButton : WindowListener
{
    /// <summary>For a button that explains itself when it is pressed while grey.</summary>
    public bool StaysPressable { get; init; }

    /// <summary>Raised with the readiness before each show, and whenever the adverts report it.</summary>
    public event Action<bool>? Refreshed;

    public override void OnWindowBeforeShow(UIWindowContextData? showData)
    {
        Refresh(AdManager.CanWatchVideoAD());
        AdManager.AddVideoStateChangedListener(Refresh);
    }

    public override void OnWindowBeforeHide(UIWindowContextData? hideData) => StopListening();

    protected override void OnDestroy() => StopListening();

    private void StopListening() => AdManager.RemoveVideoStateChangedListener(Refresh);

    private void Refresh(bool hasVideo)
    {
        ThemedButton button = Node.Get<ThemedButton>()!;
        button.Interactable = hasVideo || StaysPressable;
        button.IsGray = !hasVideo;
        Refreshed?.Invoke(hasVideo);
    }
}
