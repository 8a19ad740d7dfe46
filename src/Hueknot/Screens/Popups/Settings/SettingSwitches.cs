/*
 * Joins two switch rows to the stored sound and vibration settings. A window calls Init to attach
 * the handlers, and ShowStored before each showing. A tap then stores the new value, announces it
 * through UIBridge and gives a sample of the effect, a click or a vibration.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using Hueknot.Screens.Level.Control;
using Hueknot.Services.Sdk;
using static Hueknot.Framework.Events.SettingValueChangedArgs;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Settings;

/// <summary>The sound and vibration switches of both settings windows, one above the other.</summary>
public sealed class SettingSwitches(float width) : Component, IView
{
    internal SettingItem soundItem = null!, vibratorItem = null!;

    /// <summary>
    /// Two rows of 140 with their centres 164 apart leave a gap of 24, which makes 304 in all.
    /// </summary>
    public Node Layout() =>
        Group(width, 304,
            View(out soundItem, new SettingItem(Icons.Sound, "Sound", width)).At(y: 82),
            View(out vibratorItem, new SettingItem(Icons.Vibration, "Vibration", width)).At(y: -82));

    /// <summary>
    /// A null isShakeLocked leaves the vibration switch open to taps at any time.
    /// </summary>
    public void Init(Func<bool> isSoundLocked, Func<bool>? isShakeLocked)
    {
        soundItem.Init();
        soundItem.SetClickHandler(OnSoundSwitched, isSoundLocked);
        vibratorItem.Init();
        vibratorItem.SetClickHandler(OnShakeSwitched, isShakeLocked);
    }

    public void ShowStored()
    {
        soundItem.SetDefaultStatus(UIConfigHelper.GetSoundSwitch());
        vibratorItem.SetDefaultStatus(UIConfigHelper.GetShakeSwitch());
    }

    private static void OnSoundSwitched(bool isOn)
    {
        // Stored before it is announced, so a listener that reads UIConfigHelper gets the new
        // value.
        UIConfigHelper.SetSoundSwitch(isOn);
        Announce(SettingType.sound, isOn);
        GameSoundHelp.PlaySound2D("click");
    }

    private static void OnShakeSwitched(bool isOn)
    {
        UIConfigHelper.SetShakeSwitch(isOn);
        Announce(SettingType.shake, isOn);
        NormalGameUICtr.Instance.DeviceVibrate(DeviceVibrateLevel.level1);
    }

    private static void Announce(SettingType type, bool isOn) =>
        UIBridge.onSettingValueChanged?.Invoke(new SettingValueChangedArgs { settingType = type, switchStatus = isOn });
}
