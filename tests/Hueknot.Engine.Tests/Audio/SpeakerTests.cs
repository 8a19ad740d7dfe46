/*
 * Checks speakers in two ways: by the time the host steps through, and by the samples a Mixer
 * hands out. Play spawns a node, gives it a constant tone encoded in memory and starts it; Mix
 * then asks the current mixer for a stretch of frames, which moves its voices on. The tests that
 * read samples set Mixer.Current before they play anything.
 */
using Hueknot.Engine.Audio;
using Hueknot.Engine.Hosting;

namespace Hueknot.Engine.Tests.Audio;

public class SpeakerTests : HostedTest
{
    [IsolatedFact]
    public void A_sound_lasts_its_length_in_real_time_without_a_device()
    {
        Speaker speaker = Play(level: 0.5f, seconds: 1);
        Assert.True(speaker.IsPlaying);
        Assert.Equal("tone", Assert.Single(Host.Sounds).Name);

        Clock.TimeScale = 0;
        Host.StepSeconds(0.5f);
        speaker.Pause();
        Assert.False(speaker.IsPlaying);
        Host.StepSeconds(5);
        speaker.Resume();
        // Half a second ran before the pause and the 5 paused seconds do not count, so this makes
        // 0.95 of the 1 second; the next 0.1 passes the end.
        Host.StepSeconds(0.45f);
        Assert.True(speaker.IsPlaying);
        Host.StepSeconds(0.1f);
        Assert.False(speaker.IsPlaying);

        speaker.Loop = true;
        Assert.False(speaker.IsPlaying);
        speaker.Play();
        Host.StepSeconds(5);
        Assert.True(speaker.IsPlaying);
        speaker.Node.SetActive(false);
        Assert.False(speaker.IsPlaying);
    }

    [IsolatedFact]
    public void Voices_add_up_at_their_volumes_and_keep_their_length_at_any_sample_rate()
    {
        Mixer.Current = new Mixer();
        Play(level: 0.25f, seconds: 0.1f);
        Speaker loop = Play(level: 0.5f, seconds: 0.01f);
        (loop.Loop, loop.Volume) = (true, 0.5f);

        // The single tone gives 0.25 and the loop 0.5 x 0.5 = 0.25. The 0.002 seconds mixed next
        // cross the tone's end at 0.1 and leave the loop's 0.25.
        Assert.All(Mix(0.099f), sample => Assert.Equal(0.5f, sample, 0.001f));
        Assert.Equal(0.25f, Mix(0.002f)[^1], 0.001f);

        Lifecycle.SetPaused(true);
        Speaker latecomer = Play(level: 0.125f, seconds: 0.1f);
        latecomer.Loop = true;
        Assert.Equal(0, Mix(0.01f)[^1]);
        latecomer.Stop();
        Lifecycle.SetPaused(false);
        Assert.Equal(0.25f, Mix(0.01f)[^1], 0.001f);

        loop.Stop();
        float[] fade = Mix(0.01f);
        // A stopped voice starts from its old level and falls to silence within these 0.01
        // seconds, rather than breaking off.
        Assert.Equal(0.25f, fade[0], 0.01f);
        Assert.Equal(0, fade[^1]);
    }

    [IsolatedFact]
    public void A_sound_that_the_clock_has_ended_rings_out_on_a_lagging_device()
    {
        Mixer.Current = new Mixer();
        Speaker speaker = Play(level: 0.5f, seconds: 0.1f);
        Host.StepSeconds(0.2f);
        speaker.Stop();

        Assert.Equal(0.5f, Mix(0.09f)[^1], 0.001f);
    }

    private static Speaker Play(float level, float seconds)
    {
        const int Rate = 8000;
        Speaker speaker = Node.Spawn("speaker").Add<Speaker>();
        speaker.Clip = WavFile.Decode("tone", WavFile.Encode([.. Enumerable.Repeat(level, (int)(seconds * Rate))], Rate));
        speaker.Play();
        return speaker;
    }

    private static float[] Mix(float seconds)
    {
        var frames = new Vector2[(int)(seconds * Mixer.SampleRate)];
        Mixer.Current!.Mix(frames);
        return [.. frames.Select(frame => frame.X)];
    }
}
