using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;

namespace Hueknot.Tools.Recorder;

/// <summary>Switches the recorder on, and holds its record area, its preview and its status bar.</summary>
public sealed partial class RopeRecordShowComponent : VantorSingleton<RopeRecordShowComponent>
{
    public bool useRecord;

    protected override bool ShouldAutoMarkDontDestroyOnLoad => false;

    /// <summary>Fills the screen with the target that the game's cameras are drawing into.</summary>
    public void ShowFrameRT(RenderTarget frameRT) => SetPreview(frameRT);

    public void HideFrameRT() => SetPreview(null);

    public void SetStateBarShow(bool show) => stateBar.SetActive(show);

    public void SetStateText(string text) => lb_state.Value = text;

    /// <summary>The part of the record area that is on the screen, in pixels.</summary>
    public Rect CalcRecordRect()
    {
        Rect bounds = recordRange.WorldBounds;
        return Rect.FromCorners(OnScreen(bounds.Min), OnScreen(bounds.Max));

        Vector2 OnScreen(Vector2 corner) =>
            Vector2.Clamp(cam.WorldToScreen(corner.WithZ(recordRange.Node.Position.Z)), Vector2.Zero, Screen.Size);
    }

    protected override void OnInit()
    {
        if (!SystemFacts.IsDesktop || !useRecord)
            return;
        root.SetActive(true);
        RopeRecordVideoController.Instance.Init();
    }

    private void SetPreview(RenderTarget? frameRT)
    {
        showImg.Texture = frameRT;
        showImg.Node.SetActive(frameRT is not null);
        cam.Clears = frameRT is not null;
    }
}
