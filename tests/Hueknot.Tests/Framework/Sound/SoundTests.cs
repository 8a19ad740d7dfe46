/*
 * Checks SoundManager and the game's helper around it by what the host records as heard. Sounds
 * are requested by clip name and time passes only by stepping the host, so a test can look at a
 * moment within a clip or a fade. The helper does not create the manager, so tests that use it to
 * make sound call Init first.
 */
using Hueknot.Engine.Audio;
using Hueknot.Framework.Core;
using Hueknot.Framework.Sound;
using Hueknot.Game;
using Hueknot.Screens.Popups.Settings;

namespace Hueknot.Tests.Framework.Sound;

public class SoundTests : HostedTest
{
    private static SoundManager Manager => SoundManager.Instance;

    /// <summary>
    /// The query runs anew each time it is read, so it shows what has been heard up to that moment.
    /// </summary>
    private IEnumerable<string> Heard => Host.Sounds.Select(sound => sound.Name);

    [IsolatedTheory]
    [InlineData(SoundManager.PlayMode.Immediate)]
    [InlineData(SoundManager.PlayMode.Update)]
    [InlineData(SoundManager.PlayMode.LateUpdate)]
    public void A_clip_sounds_at_most_once_a_frame(SoundManager.PlayMode mode)
    {
        Manager.playMode = mode;
        // The repeated click also answers true, although it adds no second sound in this frame.
        Assert.True(Manager.PlaySound2D("click") && Manager.PlaySound2D("click") && Manager.PlaySound2D("pop_up"));
        Assert.False(Manager.PlaySound2D("no such clip") || Manager.PlaySound2D(""));
        // Immediate mode has already started two sounds here, while the other modes wait for the
        // next step.
        Assert.Equal(mode == SoundManager.PlayMode.Immediate ? 2 : 0, Heard.Count());

        Host.Step();
        // A new frame has begun, so the same clip may sound again. The two steps give the deferred
        // modes time to play it.
        Manager.PlaySound2D("click");
        Host.Step(2);
        Assert.Equal(["click", "pop_up", "click"], Heard);
    }

    [IsolatedFact]
    public void Speakers_are_added_when_all_are_busy_and_reused_when_silent()
    {
        for (int round = 0; round < 2; round++)
        {
            // Four clips in one frame need four speakers. Five seconds later they are silent, so
            // the second round must add none.
            Array.ForEach(["click", "pop_up", "explode", "rope_up"], name => Manager.PlaySound2D(name));
            Host.StepSeconds(5);
        }
        Assert.Equal(8, Heard.Count());
        Assert.Equal(["sound_0", "sound_1", "sound_2", "sound_3"],
            Manager.Node.Find("[_SOUND]")!.Children.Select(node => node.Name));
    }

    [IsolatedFact]
    public void A_player_keeps_its_speaker_until_it_is_released_and_then_has_no_hold_on_it()
    {
        Manager.Init();
        ISoundPlayer player = GameSoundHelp.CreatLoopSoundPlayer("timer", checkSetting: true)!;
        GameSoundHelp.PLaySound(player, "timer");
        Host.StepSeconds(10);
        Assert.True(player.IsPlaying);
        // Stopping silences the player but does not free its speaker, so "explode" has to use
        // another and the player must not appear to be playing.
        Manager.StopAllSound();
        Host.Step();
        Manager.PlaySound2D("explode");
        Assert.False(player.IsPlaying);

        player.Release();
        // A second release must not free the speaker twice, or the next two clips could both be
        // given it.
        player.Release();
        Manager.PlaySound2D("level_fail");
        Manager.PlaySound2D("level_finish");
        // By now the old speaker may be playing one of the new clips, which this late stop and
        // release must not cut off.
        player.Stop();
        player.Release();
        Assert.All(["explode", "level_fail", "level_finish"], name => Assert.True(Manager.IsSoundPlaying(name)));
    }

    [IsolatedFact]
    public void The_game_is_silent_without_a_manager_or_with_the_switch_off()
    {
        YTools.Init();
        // Without a manager the helper does nothing, and it must not create one as a side effect.
        GameSoundHelp.PlaySound2D("click");
        Assert.Null(SoundManager.InstanceNotAutoCreate);

        Manager.Init();
        UIConfigHelper.SetSoundSwitch(false);
        GameSoundHelp.PlaySound2D("click");
        Assert.Null(GameSoundHelp.CreatLoopSoundPlayer("timer", checkSetting: true));
        // With checkSetting off a player is handed out, but playing through it stays silent while
        // the switch is off.
        GameSoundHelp.PLaySound(GameSoundHelp.CreatLoopSoundPlayer("timer", checkSetting: false), "timer");
        UIConfigHelper.SetSoundSwitch(true);
        GameSoundHelp.PlaySound2D("pop_up");
        Assert.Equal(["pop_up"], Heard);
    }

    [IsolatedFact]
    public void Music_fades_from_one_piece_to_the_next()
    {
        Manager.PlayBGMFadeIn("timer", volume: 0.8f, duration: 1);
        Speaker speaker = Manager.Node.Find("[_BGM]")!.Get<Speaker>()!;
        Host.StepSeconds(0.5f);
        // Half of one second has passed, so the volume is half of 0.8.
        Assert.Equal(0.4f, speaker.Volume, 0.02f);

        Manager.CrossFadeBGM("water_up", volume: 1, duration: 1);
        Host.StepSeconds(0.25f);
        // The old piece fades from the 0.4 it had reached, not from 0.8, and has half the duration
        // for it: after 0.25 of 0.5 seconds 0.2 is left. The same speaker then brings in the new
        // piece.
        Assert.Equal(0.2f, speaker.Volume, 0.02f);
        Host.StepSeconds(10);
        Assert.True(Manager.IsBGMPlayingWith("water_up"));
        Assert.Equal(1, speaker.Volume);
    }
}
