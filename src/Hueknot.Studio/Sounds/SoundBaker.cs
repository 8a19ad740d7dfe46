/*
 * Builds each sound in memory as a chain of instrument calls on a new Track, then writes them as
 * WAV files into the content folder. The calls of a chain add into one buffer at the times they
 * name, so their order does not set the order in which they are heard. ToWav ends the chain by
 * scaling the whole mix to a common loudness.
 */
using Hueknot.Studio.Baking;

namespace Hueknot.Studio.Sounds;

/// <summary>Synthesises every sound of the game. The tuned ones keep to C major's pentatonic scale, so any may overlap.</summary>
internal static class SoundBaker
{
    /// <summary>
    /// Pitches in hertz. An octave doubles the number, as from C4 at 261.63 to C5 at 523.25, which
    /// gives a check when adding a note.
    /// </summary>
    private const double C4 = 261.63, E4 = 329.63, G4 = 392, A4 = 440;
    private const double C5 = 523.25, D5 = 587.33, E5 = 659.26, G5 = 783.99, A5 = 880;
    private const double C6 = 1046.5, D6 = 1174.66, E6 = 1318.51, G6 = 1567.98, C7 = 2093;

    /// <summary>The level of sounds that repeat under the play.</summary>
    private const double Background = 0.4;

    public static void Bake(ContentFolder content)
    {
        // The dictionary is complete before the first write, so a failure while synthesising
        // leaves the folder untouched. Each key becomes a file name as it stands, capitals
        // included.
        foreach (var (name, wav) in Synthesise())
            content.Write($"resources/Sound/{name}.wav", wav);
    }

    /// <summary>
    /// Gains matter only against each other within one sound, since ToWav rescales the sum; its
    /// argument sets how loud the sound is beside the rest, up to a peak limit. A track that does
    /// not loop drops what rings past its length: in "WOW" the last chime starts at 0.09 and would
    /// ring for 1.2 seconds, but is cut at 1.1, when it has died to under a hundredth. A looping
    /// track wraps that tail round instead, so its length is also its period: "timer" strikes at 0
    /// and 0.5 of 1 second and so keeps an even beat. A repeated key would silently replace the
    /// earlier sound.
    /// </summary>
    private static Dictionary<string, byte[]> Synthesise() => new()
    {
        // Controls
        ["click"] = new Track(0.12).Mallet(0, G5, 0.018).ToWav(0.7),
        ["pop_up"] = new Track(0.3).Glide(0, G4, C6, 0.04).Mallet(0.06, G5, 0.04, 0.4).ToWav(0.8),
        ["play_button"] = new Track(0.6).Mallet(0, C5, 0.06).Mallet(0.08, G5, 0.09).ToWav(),

        // Ropes and paint
        ["rope_up"] = new Track(0.2).Glide(0, E4, A5, 0.03).ToWav(),
        ["rope_down"] = new Track(0.25).Glide(0, G5, C4, 0.025).Mallet(0.02, G4, 0.035, 0.7).ToWav(),
        ["paint_down"] = new Track(0.55).Bubbles(0, 0.4, 9, A5, E4).Rush(0, 0.45, 1500, 400, 0.25, rise: 0.05).ToWav(0.8),
        ["paint_drop"] = new Track(0.3).Glide(0, G4, E6, 0.03).Glide(0.09, C5, G6, 0.02, 0.35).ToWav(),
        ["paint_splash"] = new Track(0.8).Rush(0, 0.6, 3500, 500, rise: 0.03).Bubbles(0.04, 0.5, 12, G4, C6, 0.6).ToWav(),

        // Hammer and bomb
        ["hit_rock"] = new Track(0.6).Glide(0, 300, 90, 0.04).Rush(0, 0.14, 6000, 1200, 0.7)
            .Chime(0.05, G6, 0.04, 0.25).Chime(0.11, C7, 0.04, 0.18).Chime(0.19, E6, 0.05, 0.15).ToWav(),
        ["bomb_throw"] = new Track(0.6).Rush(0, 0.5, 500, 3000, rise: 0.2).Glide(0, C5, C6, 0.1, 0.12).ToWav(0.8),
        ["explode"] = new Track(1).Glide(0, 180, 50, 0.13).Rush(0, 0.95, 2500, 120).ToWav(1.3),

        // Praise: the more ropes, the longer the run
        ["WOW"] = new Track(1.1).Arpeggio(0, 0.09, G5, C6).ToWav(),
        ["NICE"] = new Track(1.2).Arpeggio(0, 0.08, E5, G5, C6).ToWav(),
        ["PERFECT"] = new Track(1.3).Arpeggio(0, 0.07, E5, G5, C6, E6).ToWav(),
        ["AWESOME"] = new Track(1.4).Arpeggio(0, 0.06, C5, E5, G5, C6, E6, G6).ToWav(),

        // Results
        ["level_finish"] = new Track(1.5).Arpeggio(0, 0.1, C5, E5, G5, C6).Mallet(0.3, C4, 0.2, 0.6).Mallet(0.3, G4, 0.2, 0.4).ToWav(),
        ["picture_finish"] = new Track(2.2).Arpeggio(0, 0.11, G4, C5, E5, G5).Arpeggio(0.55, 0.11, E5, G5, C6)
            .Mallet(0.77, C4, 0.3, 0.6).Mallet(0.77, E5, 0.3, 0.4)
            .Chime(1, E6, 0.12, 0.3).Chime(1.1, G6, 0.12, 0.25).Chime(1.2, C7, 0.16, 0.2).ToWav(),
        ["level_fail"] = new Track(1.4).Mallet(0, E5).Mallet(0.18, D5).Mallet(0.36, C5).Mallet(0.56, A4, 0.18).ToWav(),
        ["framing"] = new Track(1.4).Mallet(0, G4, 0.025).Mallet(0.12, G4, 0.025).Arpeggio(0.26, 0.06, A5, C6, D6, G6).ToWav(),
        ["coin_collect"] = new Track(1.2).Arpeggio(0, 0.07, C6, G6, D6, G6, E6, C7).ToWav(0.8),
        ["star_rank"] = new Track(0.7).Glide(0, G5, G6, 0.02, 0.5).Chime(0.03, E6, 0.11).ToWav(),

        // The challenge; the count-down's beats fall on its "3", "2", "1" and "Start"
        ["countdown"] = new Track(4.2).Mallet(0.2, G5).Mallet(1.2, G5).Mallet(2.2, G5).Chime(3.2, C6).Chime(3.2, G5, gain: 0.5).ToWav(),
        ["timer"] = new Track(1, loops: true).Mallet(0, C6, 0.012).Mallet(0.5, G5, 0.012).ToWav(Background),
        ["water_up"] = new Track(2, loops: true).Bubbles(0, 2, 22, G4, G4).Bubbles(0, 2, 9, E5, E5, 0.5).ToWav(Background),
        ["water_down"] = new Track(0.7).Rush(0, 0.6, 2000, 250, 0.6, rise: 0.06).Bubbles(0, 0.45, 10, G5, C4).ToWav(),
        ["man_help"] = new Track(0.7).Voice(0, 0.2, G4, A4, 750, 1300).Voice(0.24, 0.38, C5, G4, 500, 900).ToWav(0.8),
    };
}
