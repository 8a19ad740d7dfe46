using System.Runtime.CompilerServices;

namespace Hueknot.Engine.Hosting;

/// <summary>What both hosts let a script do: run frames, and act as a player in them.</summary>
public abstract partial class GameHost
{
    public const float FrameTime = 1f / 60;

    private protected GameHost()
    {
    }

    /// <param name="frameTime">How long each lasts without a window. In one, frames run in real time.</param>
    public GameHost Step(int frames = 1, float frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++)
            RunFrame(frameTime);
        return this;
    }

    public GameHost StepSeconds(float seconds) => Step(Scalar.CeilToInt(seconds / FrameTime - 1e-3f));

    /// <summary>Steps until <paramref name="condition"/> holds, and throws if it does not within the limit.</summary>
    /// <param name="seconds">
    /// The limit, in stepped time. Frames far outrun worker threads and sockets, so after the limit they go on at the pace of a
    /// real window for the same length of time again.
    /// </param>
    public GameHost StepUntil(
        Func<bool> condition, float seconds = 20,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        int frames = Scalar.CeilToInt(seconds / FrameTime);
        for (int i = 0; !condition(); i++)
        {
            if (i == 2 * frames)
                throw new TimeoutException($"Still waiting for {what} after {seconds} s.\n{DescribeErrors()}");
            if (i >= frames)
                Thread.Sleep(TimeSpan.FromSeconds(FrameTime));
            Step();
        }
        return this;
    }

    private protected abstract void RunFrame(float seconds);

    /// <summary>The logged errors that nobody has seen yet.</summary>
    private protected virtual string DescribeErrors() => "";
}
