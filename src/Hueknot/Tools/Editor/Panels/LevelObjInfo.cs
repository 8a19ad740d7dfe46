using Hueknot.Framework.Events;
using Hueknot.Rope.Levels;

namespace Hueknot.Tools.Editor.Panels;

/// <summary>Says which row of slots a layout button stands for.</summary>
public sealed class LevelObjInfo : Component
{
    public enum ObjType { Pin, Handle }

    public ObjType objType;

    /// <summary>The number of slots in the row.</summary>
    public int count;

    /// <summary>The name of the row's template; null when there is no such row.</summary>
    public string? GetObjName(RopeLevelType levelType)
    {
        var board = levelType switch
        {
            RopeLevelType.Normal => RopeBoard.Normal,
            RopeLevelType.Challenge => RopeBoard.Challenge,
            _ => null,
        };
        return objType switch
        {
            ObjType.Pin when RopeBoard.PinCounts.Contains(count) => board?.PinRowName(count),
            ObjType.Handle when RopeBoard.HandleCounts.Contains(count) => board?.HandleRowName(count),
            _ => null,
        };
    }
}
