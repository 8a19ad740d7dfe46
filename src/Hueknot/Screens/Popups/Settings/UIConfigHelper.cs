using Hueknot.Data.Prefs;

namespace Hueknot.Screens.Popups.Settings;

/// <summary>The player's sound and vibration switches. Both are on until they are changed.</summary>
public static class UIConfigHelper
{
    private const string kSoundKey = "PlaySoundStatus";
    private const string kShakeKey = "ShakeSwitchStatus";

    public static bool GetSoundSwitch() => GamePrefs.GetBool(kSoundKey, true);

    public static void SetSoundSwitch(bool isOn) => GamePrefs.SetBool(kSoundKey, isOn);

    public static bool GetShakeSwitch() => GamePrefs.GetBool(kShakeKey, true);

    public static void SetShakeSwitch(bool isOn) => GamePrefs.SetBool(kShakeKey, isOn);
}
