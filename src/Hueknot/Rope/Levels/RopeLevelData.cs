namespace Hueknot.Rope.Levels;

/// <summary>The root record of a level file. Positions in it are local to the scene root.</summary>
public class RopeLevelData
{
    public RopeSceneData? sceneData;

    /// <summary>A rope's index here is its id.</summary>
    public RopeData[]? ropeDatas;

    /// <summary>1 is a challenge level; every other value is a normal one.</summary>
    public int levelType;
}
