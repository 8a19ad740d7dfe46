using Hueknot.Engine.Animation.Clips;

namespace Hueknot.Paint.Effects;

/// <summary>Draws the eye to a label: its node shows for one run of its animator.</summary>
public sealed class NumberHintEffect : Component
{
    private const float kEndOfRun = 0.98f;

    /// <summary>When above 0, it is enlarged to at least this scale in the world, however small its label.</summary>
    public float minGlobalScale = -1;

    public bool IsPlaying => Node.ActiveSelf;

    public void Play()
    {
        Node.SetActive(true);
        Node.Get<ClipAnimator>()?.Restart();
        Node.LocalScale = Vector3.One;
        if (minGlobalScale > 0 && Node.WorldScale.X < minGlobalScale)
            Node.LocalScale *= minGlobalScale / MathF.Max(0.001f, Node.WorldScale.X);
    }

    public void Stop()
    {
        Node.SetActive(false);
        Node.LocalScale = Vector3.One;
    }

    protected override void OnLateUpdate()
    {
        if (Node.Get<ClipAnimator>()?.NormalizedTime > kEndOfRun)
            Stop();
    }
}
