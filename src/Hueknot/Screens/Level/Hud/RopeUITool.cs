namespace Hueknot.Screens.Level.Hud;

/// <summary>The click cooldown that all level buttons share.</summary>
public static class RopeUITool
{
    private static float lastGlobalClickTime;

    /// <summary>Allows a click, and notes it, once that much game time has passed since the last allowed one.</summary>
    public static bool CheckAndSetClickGolalCD(float defualtCD)
    {
        if (defualtCD > Clock.Time - lastGlobalClickTime)
            return false;
        lastGlobalClickTime = Clock.Time;
        return true;
    }
}
