namespace Hueknot.Game.Config;

/// <summary>One timed challenge level.</summary>
public class LevelChallengeConfig
{
    public int levelId;

    /// <summary>The name of the challenge level file.</summary>
    public string levelName = "";

    /// <summary>The normal level whose pass unlocks this one.</summary>
    public int unlockLevelID;

    /// <summary>In seconds.</summary>
    public float limitTime;

    /// <summary>Two ascending pass times: faster than the first earns three stars, faster than the second two.</summary>
    public float[]? starRank;
}
