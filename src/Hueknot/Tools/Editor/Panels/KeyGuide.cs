/*
 * Shows a panel with the two mode keys and one line of advice. Layout builds it and keeps the key
 * caps and the hint text, which are then refreshed every frame from LEState and the current level
 * type. Nothing has to notify the panel, and it changes no editor state itself.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Tools.Editor.Scenes;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Tools.Editor.Panels;

/// <summary>Names the editor's keys, lights the one that is held, and says what a click does now.</summary>
public sealed class KeyGuide : Component, IView
{
    internal Text lb_hint = null!;

    private RoundedBox m_AddKey = null!, m_RemoveKey = null!;

    /// <summary>
    /// The first matching arm wins, so until a level is started the held key does not matter. A
    /// missing scene manager gives a null level type, which falls to the general hint of each mode.
    /// </summary>
    private static string Hint => (LEState.state, LERopeSceneManager.InstanceNotAutoCreate?.currentLevelType) switch
    {
        _ when LEState.runnintType == LEState.EditorRunningType.None => "Start with Create Level.",
        (LEState.State.AddRope, RopeLevelType.Challenge) =>
            "Click a tap, then a socket. Right-click a rope's tap for the tank.",
        (LEState.State.AddRope, _) => "Click a free tap, then a free socket.",
        (LEState.State.RemoveRope, RopeLevelType.Challenge) =>
            "Click a rope's tap. Right-click the tank's to take only the tank.",
        (LEState.State.RemoveRope, _) => "Click a rope's tap to take the rope away.",
        _ => "To twist ropes, click a handle and then an empty socket.",
    };

    /// <summary>
    /// The letters come from the controller's key constants, so changing a key there changes the
    /// guide too.
    /// </summary>
    public Node Layout() => Box(Theme.Ink, radius: 40).Sized(1030, 140).Holding(
        Entry(out m_AddKey, $"{LEController.kAddKey}", "Hold to add ropes").At(-255, 24),
        Entry(out m_RemoveKey, $"{LEController.kRemoveKey}", "Hold to remove ropes").At(225, 24),
        Caption(out lb_hint).FontSize(30).Tinted(Theme.Lilac).Sized(990, 40).At(y: -38));

    /// <summary>
    /// Done in the late update, so a mode that changed in this frame's update shows at once.
    /// </summary>
    protected override void OnLateUpdate()
    {
        m_AddKey.Color = LEState.state == LEState.State.AddRope ? Theme.Green : Color.White;
        m_RemoveKey.Color = LEState.state == LEState.State.RemoveRope ? Theme.Red : Color.White;
        lb_hint.Value = Hint;
    }

    /// <summary>
    /// The letter's bottom inset of 8 equals the cap's lip, which centres it on the face above the
    /// lip.
    /// </summary>
    private static Node Entry(out RoundedBox cap, string key, string meaning) => Row(spacing: 18,
        Box(Color.White, radius: 16).Sized(62, 64).Set<RoundedBox>(box => box.Lip = 8).As(out cap)
            .Holding(Title(key).FontSize(36).Stretch(bottom: 8)),
        Caption(meaning).FontSize(34).Tinted(Color.White).Fit());
}
