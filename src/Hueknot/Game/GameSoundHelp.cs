using Hueknot.Framework.Sound;
using Hueknot.Screens.Popups.Settings;

namespace Hueknot.Game;

/// <summary>Plays sounds while the player's sound switch is on and the sound manager exists.</summary>
public static class GameSoundHelp
{
    public static void PlaySound2D(string? soundName)
    {
        if (UIConfigHelper.GetSoundSwitch())
            SoundManager.InstanceNotAutoCreate?.PlaySound2D(soundName);
    }

    /// <summary>A looping player that has yet to be played, and that its owner must release.</summary>
    /// <param name="checkSetting">Answer null while the sound switch is off.</param>
    public static ISoundPlayer? CreatLoopSoundPlayer(string? name, bool checkSetting)
    {
        if (string.IsNullOrEmpty(name) || (checkSetting && !UIConfigHelper.GetSoundSwitch()))
            return null;
        ISoundPlayer? player = SoundManager.InstanceNotAutoCreate?.CreateSoundPlayer(name);
        player?.Loop = true;
        return player;
    }

    public static void PLaySound(ISoundPlayer? player, string? soundName)
    {
        if (UIConfigHelper.GetSoundSwitch())
            player?.Play(soundName);
    }
}
