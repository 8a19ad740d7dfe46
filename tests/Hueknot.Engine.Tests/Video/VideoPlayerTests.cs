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
        Prepare("file://" + SampleVideo.Write(Folders.Data + "/-a film; $(of 100%) it's.mp4"));
        Assert.Equal((SampleVideo.Width, SampleVideo.Height), (m_Player.Width, m_Player.Height));
        Host.StepSeconds(2);
        AssertShows(SampleVideo.Red);
        PixelAssert.Near(Color.White, m_Player.Target!.GetPixel(36, SampleVideo.Height - 4), SampleVideo.Tolerance);

        m_Player.Play();
        Host.StepSeconds(0.9f);
        Assert.True(m_Player.IsPlaying);
        Host.StepUntil(() => !m_Player.IsPlaying, seconds: 10);
        AssertShows(SampleVideo.Blue);

        m_Player.Play();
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
        File.WriteAllText(Folders.Data + "/playlist.mp4", "ffconcat version 1.0\nfile film.mp4\n");

        foreach (string name in (string[])["cut.mp4", "playlist.mp4", "absent.mp4"])
        {
            Prepare($"{Folders.Data}/{name}");
            Assert.Equal(["failed"], m_Notices);
            AssertError($"{name} cannot be played: the file is missing or damaged");
        }
    }

    [IsolatedFact]
    public void Without_ffmpeg_one_error_says_what_to_do()
    {
        m_Player.Ffmpeg = Folders.Data + "/ffmpeg";
        Prepare("film.mp4");
        Host.StepSeconds(1);
        Assert.Equal(["failed"], m_Notices);
        AssertError("ffmpeg could not be started. Install it");
    }

    private void Prepare(string source)
    {
        m_Notices.Clear();
        m_Player.Source = source;
        m_Player.Prepare();
        Host.StepUntil(() => m_Notices.Count > 0, seconds: 10);
    }

    private void AssertShows(Color color) => PixelAssert.Near(color, m_Player.Target!.GetPixel(36, 40), SampleVideo.Tolerance);
}
