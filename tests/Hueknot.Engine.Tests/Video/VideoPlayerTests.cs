/*
 * Plays sample films, damaged files and a fake ffmpeg through a VideoPlayer and checks its
 * notices, its logged errors and the pixels of its target. The constructor turns the player's
 * three events into words in m_Notices. Prepare empties that list, sets the source and steps
 * frames until the first notice, so each round of a loop starts afresh. Tests that expect a
 * failure must also take its one error with AssertError.
 */
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.Video;

namespace Hueknot.Engine.Tests.Video;

public sealed class VideoPlayerTests : HostedTest
{
    private readonly List<string> m_Notices = [];
    private readonly VideoPlayer m_Player;

    public VideoPlayerTests()
    {
        m_Player = Node.Spawn("Player").Add(new VideoPlayer { Target = new RenderTarget(SampleVideo.Width, SampleVideo.Height) });
        m_Player.Prepared += () => m_Notices.Add("prepared");
        m_Player.Ended += () => m_Notices.Add("ended");
        m_Player.Failed += () => m_Notices.Add("failed");
    }

    [FfmpegFact]
    public void A_video_waits_on_its_first_frame_plays_to_its_end_and_plays_again_from_the_start()
    {
        // The leading dash, spaces, quote, percent and shell signs must all reach ffmpeg as plain
        // parts of the name.
        Prepare("file://" + SampleVideo.Write(Folders.Data + "/-a film; $(of 100%) it's.mp4"));
        Assert.Equal((SampleVideo.Width, SampleVideo.Height), (m_Player.Width, m_Player.Height));
        // Two seconds without Play must not move it past the first, red frame.
        Host.StepSeconds(2);
        AssertShows(SampleVideo.Red);
        PixelAssert.Near(Color.White, m_Player.Target!.GetPixel(36, SampleVideo.Height - 4), SampleVideo.Tolerance);

        m_Player.Play();
        Host.StepSeconds(0.9f);
        Assert.True(m_Player.IsPlaying);
        Host.StepUntil(() => !m_Player.IsPlaying, seconds: 10);
        AssertShows(SampleVideo.Blue);

        m_Player.Play();
        // The last frame was blue, so red shows that the second run began at the start. It is
        // stopped before its end, hence no second "ended" below.
        Host.StepUntil(() => m_Player.Target.GetPixel(36, 40).R > 200, seconds: 10);
        m_Player.Stop();
        Host.StepSeconds(2);
        AssertShows(SampleVideo.Red);
        Assert.Equal(["prepared", "ended"], m_Notices);
    }

    [FfmpegFact]
    public void What_is_no_whole_video_logs_one_error()
    {
        string film = SampleVideo.Write(Folders.Data + "/film.mp4");
        File.WriteAllBytes(Folders.Data + "/cut.mp4", File.ReadAllBytes(film)[..400]);
        // The list names a film that would play, so this case fails if the player follows lists
        // instead of refusing them.
        File.WriteAllText(Folders.Data + "/playlist.mp4", "ffconcat version 1.0\nfile film.mp4\n");

        foreach (string name in (string[])["cut.mp4", "playlist.mp4", "absent.mp4"])
        {
            Prepare($"{Folders.Data}/{name}");
            Assert.Equal(["failed"], m_Notices);
            AssertError($"{name} cannot be played: the file is missing or damaged");
        }
    }

    [FfmpegFact]
    public void Frames_larger_than_the_panel_shows_are_scaled_down_to_fit_keeping_their_shape()
    {
        (int, int, int, int)[] sizes =
        [
            (648, 1152, 648, 1152),
            (200, 4000, 144, VideoDecoder.LargestHeight),
            (4000, 200, VideoDecoder.LargestWidth, 81),
        ];
        // The longer side is cut to its limit and the other shrinks in proportion: 200 becoming
        // 144 is a scale of 0.72, which takes 4000 to 2880.
        foreach (var (width, height, shownWidth, shownHeight) in sizes)
        {
            Prepare(SampleVideo.Write($"{Folders.Data}/{width}x{height}.mp4", width, height));
            Assert.Equal(["prepared"], m_Notices);
            Assert.Equal((shownWidth, shownHeight), (m_Player.Width, m_Player.Height));
        }
    }

    [FfmpegFact]
    public void Frames_of_more_pixels_than_any_real_video_are_refused_before_they_are_decoded()
    {
        Prepare(SampleVideo.Write(Folders.Data + "/huge.mp4", 4096, 4096));
        Assert.Equal(["failed"], m_Notices);
        // The words in brackets tell this refusal from that of a file which is merely damaged.
        AssertError("huge.mp4 cannot be played: the file is missing or damaged (its pictures are over");
    }

    [NeedsToolsFact("sh")]
    public void A_picture_header_that_claims_a_size_no_frame_may_have_is_refused_and_ffmpeg_stopped()
    {
        // The verbatim string keeps each \n as two characters, which the shell's printf turns into
        // line ends; the two %s take width and height. In the last case, 16 bytes fill a whole
        // picture of 2 by 2 at 4 bytes a pixel, and a header with another size follows.
        const string Picture = @"P7\nWIDTH %s\nHEIGHT %s\nDEPTH 4\nMAXVAL 255\nTUPLTYPE RGB_ALPHA\nENDHDR\n";
        (string Headers, string[] Notices)[] cases =
        [
            ($"printf '{Picture}' 8192 8192", ["failed"]),
            ($"printf '{Picture}' 72 -128", ["failed"]),
            ($"printf '{Picture}' 99999999999 1", ["failed"]),
            ($"printf '{Picture}0123456789abcdef{Picture}' 2 2 3 3", ["prepared", "failed"]),
        ];
        foreach (var (headers, notices) in cases)
        {
            // Endless pixels after it, which only a stop ends.
            m_Player.Ffmpeg = $"{Folders.Data}/ffmpeg{notices.Length}{headers.Length}";
            // With exec, cat takes the place of the shell, so stopping the started process stops
            // the endless writer itself.
            File.WriteAllText(m_Player.Ffmpeg, $"#!/bin/sh\n{headers}\nexec cat /dev/zero\n");
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(m_Player.Ffmpeg, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Prepare("film.mp4");
            // Only the last case gets this far: its first picture is good, and the bad one is met
            // while playing.
            if (m_Player.IsPrepared)
                m_Player.Play();
            Host.StepUntil(() => m_Notices.Count == notices.Length, seconds: 10);
            Assert.Equal(notices, m_Notices);
            AssertError("film.mp4 cannot be played: the file is damaged (a picture of");
        }
    }

    [IsolatedFact]
    public void Without_ffmpeg_one_error_says_what_to_do()
    {
        m_Player.Ffmpeg = Folders.Data + "/ffmpeg";
        Prepare("film.mp4");
        // The extra second gives a repeated failure the time to show up.
        Host.StepSeconds(1);
        Assert.Equal(["failed"], m_Notices);
        AssertError("ffmpeg could not be started. Install it");
    }

    private void Prepare(string source)
    {
        // A notice left from an earlier round would end the wait below at once.
        m_Notices.Clear();
        m_Player.Source = source;
        m_Player.Prepare();
        Host.StepUntil(() => m_Notices.Count > 0, seconds: 10);
    }

    /// <summary>
    /// One pixel is enough to tell the sample's colours apart; the tolerance allows for what
    /// encoding does to them.
    /// </summary>
    private void AssertShows(Color color) => PixelAssert.Near(color, m_Player.Target!.GetPixel(36, 40), SampleVideo.Tolerance);
}
