namespace Hueknot.Game.Config;

/// <summary>Feature switches.</summary>
public static class ServerConfigHelper
{
    /// <summary>The level table's hammer column counts.</summary>
    public static bool CanUseHammerConfig => false;

    /// <summary>The in-level screen offers the solution.</summary>
    public static bool Has_Level_Guide_Test => false;

    /// <summary>The level table's difficulty column counts.</summary>
    public static bool HasDifficultyLevelTest => false;

    /// <summary>The level table's colour column counts.</summary>
    public static bool Has_Color_Level_Test => false;

    public static bool HasCanShowChallenegeTip => true;
}
