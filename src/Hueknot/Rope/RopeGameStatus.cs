using Hueknot.Framework.Events;

namespace Hueknot.Rope;

/// <summary>Where the normal level stands. The puzzle runs only in <c>Playing</c> and <c>WillEnd</c>.</summary>
public static class RopeGameStatus
{
    public enum State { None, Playing, Pause, WillEnd, WillEnd_WaitEndAnim, Win, Lose }

    public static State state
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RopeEventHelper.OnRopeGameStatusChanged(RopeLevelType.Normal);
        }
    }
}

/// <summary>Where the challenge level stands.</summary>
public static class RopeGameStatus_Challenge
{
    public enum State { None, Playing, Pause, WillEnd, Win, Lose }

    public static State state
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RopeEventHelper.OnRopeGameStatusChanged(RopeLevelType.Challenge);
        }
    }
}
