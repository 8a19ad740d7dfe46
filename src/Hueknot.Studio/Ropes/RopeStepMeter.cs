using System.Diagnostics;
using Hueknot.Studio.Braids;

namespace Hueknot.Studio.Ropes;

/// <summary>Measures <c>rope_step_ms</c> as a whole headless frame, which is little but simulation and crossing test.</summary>
internal static class RopeStepMeter
{
    private const int WarmUpMoves = 60, TimedMoves = 100;

    /// <summary>The mean over the half second after a move in the last five-rope level, while its ropes still swing.</summary>
    public static double Milliseconds(RopeTable table)
    {
        ShippedLevel level = ShippedLevel.Table().Select(ShippedLevel.Of)
            .Last(level => level.Braid.RopeCount == Braid.MaxRopes);
        table.Load(level.Data);
        HandleMove move = level.Braid.AllowedMoves().MaxBy(move => Math.Abs(move.To - move.From));
        var watch = new Stopwatch();
        int frames = 0;
        for (int i = -WarmUpMoves; i < TimedMoves; i++, move = new HandleMove(move.To, move.From))
        {
            table.Driver.TapSlot(move.From).TapSlot(move.To);
            for (int frame = 0; frame < 30 && !table.Solver.IsAsleep; frame++)
            {
                if (i >= 0)
                {
                    watch.Start();
                    frames++;
                }

                table.Host.Step();
                watch.Stop();
            }
        }

        return watch.Elapsed.TotalMilliseconds / frames;
    }
}
