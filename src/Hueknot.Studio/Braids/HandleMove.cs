namespace Hueknot.Studio.Braids;

/// <summary>A handle lifted from one slot and put into an empty one.</summary>
internal readonly record struct HandleMove(int From, int To)
{
    /// <summary>Reads a move record without hammer blows: two digits a move.</summary>
    public static HandleMove[] ParseAll(string record) =>
        [.. record.Chunk(2).Select(pair => new HandleMove(pair[0] - '0', pair[1] - '0'))];

    public override string ToString() => $"{From}{To}";
}
