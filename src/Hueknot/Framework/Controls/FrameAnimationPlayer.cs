using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Framework.Controls;

/// <summary>Plays a sequence of sprites on the image of its node.</summary>
public sealed class FrameAnimationPlayer : Component
{
    public int Fps = 60;
    public LoopType loopType;
    public Sprite[] imgFrames = [];

    /// <summary>Gets the number of finished loops at every end reached that does not finish the play.</summary>
    public Action<int>? finishOncePlayHandler;

    public Action? finishPlayHandler;
    public Action<int>? playFrameHandler;

    private float? m_NewInterval;
    private float m_Interval;
    private float m_Timer;
    private int m_Frame;
    private int m_Step;
    private int m_StartStep;
    private int m_PlayCount;
    private int m_FinishCount;

    public enum LoopType
    {
        Once,
        StraightLoop,

        /// <summary>There and back again.</summary>
        CircularLoop,
    }

    public bool isPlaying { get; private set; }

    /// <summary>The seconds that a frame is shown.</summary>
    public float Interval => isPlaying ? m_Interval : NewInterval;

    private float NewInterval => m_NewInterval ?? 1f / Fps;
    private int FirstFrame => m_Step > 0 ? 0 : imgFrames.Length - 1;

    /// <summary>Nothing happens while it is playing.</summary>
    /// <param name="count">The number of loops; below 1, for ever.</param>
    public void Play(int count = 0) => Start(step: 1, count);

    /// <inheritdoc cref="Play"/>
    public void PlayInverse(int count = 0) => Start(step: -1, count);

    /// <summary>The current frame stays shown.</summary>
    public void Stop(bool invokeFinishHandler = false)
    {
        if (!isPlaying)
            return;
        if (invokeFinishHandler)
            finishPlayHandler?.Invoke();
        isPlaying = false;
    }

    /// <inheritdoc cref="SetInterval"/>
    public void SetFps(int fps)
    {
        Fps = fps;
        SetInterval(1f / fps);
    }

    /// <summary>While it is playing, the new speed applies from the next loop.</summary>
    public void SetInterval(float interval)
    {
        if (interval >= 0)
            m_NewInterval = interval;
    }

    public float GetInterval() => Interval;

    public int GetSinglePlayFrameCount() => imgFrames.Length * (loopType == LoopType.CircularLoop ? 2 : 1);

    public float GetSinglePlayTime() => Interval * GetSinglePlayFrameCount();

    protected override void OnUpdate()
    {
        if (!isPlaying || (m_Timer += Clock.Delta) < m_Interval)
            return;
        m_Timer = 0;
        int next = m_Frame + m_Step;
        if (next >= 0 && next < imgFrames.Length)
            ShowFrame(next);
        else
            ReachEnd();
    }

    private void Start(int step, int count)
    {
        if (imgFrames.Length == 0)
        {
            Log.Error("imgFrames is null or 0");
            return;
        }
        if (isPlaying)
            return;
        isPlaying = true;
        (m_Step, m_StartStep, m_PlayCount, m_FinishCount) = (step, step, count, 0);
        (m_Timer, m_Interval) = (0, NewInterval);
        ShowFrame(FirstFrame);
    }

    private void ReachEnd()
    {
        bool turns = loopType == LoopType.CircularLoop;
        if (turns)
            m_Step = -m_Step;
        if (m_Step == m_StartStep)
            m_FinishCount++;
        if (loopType == LoopType.Once || (m_PlayCount >= 1 && m_FinishCount >= m_PlayCount))
        {
            isPlaying = false;
            finishPlayHandler?.Invoke();
            return;
        }

        m_Interval = NewInterval;
        finishOncePlayHandler?.Invoke(m_FinishCount);
        if (isPlaying)
            ShowFrame(turns && imgFrames.Length > 1 ? FirstFrame + m_Step : FirstFrame);
    }

    private void ShowFrame(int frame)
    {
        m_Frame = frame;
        Node.Get<Image>()?.Sprite = imgFrames[frame];
        playFrameHandler?.Invoke(frame);
    }
}
