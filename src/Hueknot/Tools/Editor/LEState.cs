namespace Hueknot.Tools.Editor;

/// <summary>What the level editor is doing.</summary>
public static class LEState
{
    /// <summary>Follows the key that is held. Handles can be moved only in <see cref="None"/>.</summary>
    public enum State { None, AddRope, RemoveRope }

    /// <summary>Ropes that cross no other stay on the board, except in <see cref="PlayLevel"/>.</summary>
    public enum EditorRunningType { None, CreateLevel, PlayLevel }

    public static State state;
    public static EditorRunningType runnintType;
}
