namespace Hueknot.Paint.Progress;

/// <summary>How a picture was painted, in order.</summary>
public sealed class RecordInfo
{
    public List<StepInfo>? steps;
}

/// <summary>One painted room, and the grid point it was painted from.</summary>
public sealed class StepInfo
{
    public int roomID;
    public int x;
    public int y;
}
