/*
 * Wraps the Skeleton on its node so that callers can pick a clip by index or name and play, pause
 * or stop it. Init must run first: it finds the skeleton, copies its clip and skin names and
 * selects the first clip. Until then the playing methods do nothing. The Play overloads and Stop
 * end in Restart, which starts the clip in m_curAniName with the current Loop. Clip names become
 * indices through m_aniNameList, where an unknown one gives -1 and matches nothing.
 */
using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.UI;
using Hueknot.Framework.Core;

namespace Hueknot.Screens.Widgets;

/// <summary>
/// Selects, plays and freezes the animations of the skeleton on its node. Unknown names and indices are ignored.
/// </summary>
public sealed class UISkeletonPlayer : Component
{
    /// <summary>
    /// Read in OnCreate; with false, the owner has to call Init itself.
    /// </summary>
    public bool m_isAutoInit = true;
    public Action? startHandler;
    public Action? completeHandler;

    private readonly List<string> m_aniNameList = [];
    private readonly List<string> m_skinNameList = [];
    private string? m_curAniName;
    private bool m_isInit;

    /// <summary>Null until <see cref="Init"/>, and on a node without a skeleton.</summary>
    public Skeleton? AnimPlayer { get; private set; }

    /// <summary>Whether the next play loops.</summary>
    public bool Loop { get; set; }

    public void Init()
    {
        if (m_isInit)
            return;
        // Set before the lookup, so a node without a skeleton is not searched again by a later
        // call.
        m_isInit = true;
        AnimPlayer = Node.Get<Skeleton>();
        if (AnimPlayer is null)
            return;

        m_aniNameList.AddRange(AnimPlayer.Clips.Select(clip => clip.Name));
        m_skinNameList.AddRange(AnimPlayer.Skins.Select(skin => skin.Name));
        m_curAniName = m_aniNameList.FirstOrDefault();
        if (m_curAniName is null)
            Debuger.LogWarning($"The skeleton data of {Name} has no animation.");
        // The handler fields are read when the event fires, so they can be assigned or replaced
        // after Init.
        AnimPlayer.Started += _ => startHandler?.Invoke();
        AnimPlayer.Completed += _ => completeHandler?.Invoke();
        Node.GetOrAdd<GraphicGroup>().Alpha = 1;
    }

    public IReadOnlyList<string> GetAnimationNameList() => m_aniNameList;

    public IReadOnlyList<string> GetSkinNameList() => m_skinNameList;

    public float GetAnimationDuration(int index) => AnimPlayer?.Clips.ElementAtOrDefault(index)?.Length ?? 0;

    public float GetAnimationDuration(string name) => GetAnimationDuration(m_aniNameList.IndexOf(name));

    /// <summary>
    /// An index out of range keeps the current selection. With idle and run in the list and idle
    /// selected, Play(5, true, false) therefore plays idle again, looped.
    /// </summary>
    public void SetAnimation(int index) => m_curAniName = m_aniNameList.ElementAtOrDefault(index) ?? m_curAniName;

    public void SetAnimation(string name) => SetAnimation(m_aniNameList.IndexOf(name));

    /// <summary>Changes the skin and stops.</summary>
    public void SetSkin(string name)
    {
        if (AnimPlayer?.SetSkin(name) == true)
            Stop();
    }

    /// <inheritdoc cref="SetSkin(string)"/>
    public void SetSkin(int index)
    {
        if (m_skinNameList.ElementAtOrDefault(index) is { } name)
            SetSkin(name);
    }

    /// <param name="reset">Returns to the setup pose first.</param>
    public void Play(bool reset) => Restart(reset, speed: 1);

    public void Play(bool loop, bool reset)
    {
        Loop = loop;
        Play(reset);
    }

    public void Play(int index, bool loop, bool reset)
    {
        SetAnimation(index);
        Play(loop, reset);
    }

    public void Play(string name, bool loop, bool reset) => Play(m_aniNameList.IndexOf(name), loop, reset);

    /// <summary>Freezes on the selected animation's first frame.</summary>
    public void Stop() => Restart(reset: true, speed: 0);

    public void Pause() => AnimPlayer?.Speed = 0;

    public void Resume() => AnimPlayer?.Speed = 1;

    public void SetToSetupPose() => AnimPlayer?.ShowSetupPose();

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    protected override void OnCreate()
    {
        if (m_isAutoInit)
            Init();
    }

    /// <summary>
    /// The speed is written on each restart, so Play runs at 1 even after Pause or Stop has left it
    /// at 0. After Stop, Resume sets off the clip that was started here at speed 0.
    /// </summary>
    private void Restart(bool reset, float speed)
    {
        if (AnimPlayer is null || m_curAniName is null)
            return;
        if (reset)
            AnimPlayer.ShowSetupPose();
        AnimPlayer.ClearTracks();
        AnimPlayer.Play(m_curAniName, Loop);
        AnimPlayer.Speed = speed;
    }
}
