namespace Hueknot.Game.Config;

/// <summary>One normal level.</summary>
public class LevelConfig
{
    public int levelId;
    public LevelLimitTyoe limitType;

    /// <summary>The move limit; 0 or less means none.</summary>
    public int limitValue;

    /// <summary>The picture that this level earns paint for.</summary>
    public string picName = "";

    public bool picSource1024;

    /// <summary>The name of the rope level file.</summary>
    public string levelName = "";

    /// <summary>The name of the sample video; empty when the level has none.</summary>
    public string videoName = "";

    public LevelRopeColorType ropeColorType;

    /// <summary>The colour's name, for <see cref="LevelRopeColorType.PureColor"/>.</summary>
    public string? ropeColorTypeConfig;

    /// <summary>Handles cannot move; ropes are broken by at most <see cref="hammerCount"/> taps.</summary>
    public bool isHammerLevel;

    public int hammerCount;
    public LevelDifficultType difficultType;

    /// <summary>The fewest moves known to solve the level.</summary>
    public int minMoves;

    public List<LevelRopeStepLimitInfo>? ropeStepLimitInfos;
}

/// <summary>The moves that a bomb rope allows. The rope is named by its pin slot.</summary>
public class LevelRopeStepLimitInfo
{
    public int ropeSortID;
    public int stepLimit;
}

public enum LevelLimitTyoe { Move, Time }

public enum LevelRopeColorType { FromRopeData, RandomColor, PureColor }

public enum LevelDifficultType { Normal, Hard, Super_Hard }
