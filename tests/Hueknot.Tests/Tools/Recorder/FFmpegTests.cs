/*
 * Runs encoder jobs against a shell script that FakeEncoder puts in the encoder's place, so that
 * arguments, log lines and exit codes can be checked without a real encoder. Job builds a command
 * whose callback adds its name to m_Finished, and Run executes the jobs and steps the host until
 * each has called back.
 */
using Hueknot.Engine.Platform;
using Hueknot.Tools.Recorder;

namespace Hueknot.Tests.Tools.Recorder;

public sealed class FFmpegTests : HostedTest
{
    private readonly List<string> m_Finished = [];

    [NeedsToolsFact("sh")]
    public void Jobs_run_in_turn_with_each_path_as_one_argument()
    {
        // The script fails if the video already exists, so a job passes only when the earlier file
        // is removed first. It then writes its arguments to the video, one a line, for the test to
        // read back.
        FakeEncoder.Install("""
            [ -e "$out" ] && exit 1
            printf 'first line\n\nsecond line\n' >&2
            printf '%s\n' "$@" > "$out"
            """);
        string folder = Folders.Data + "/a\" -y 100%d";
        var first = Job(folder, "one");
        var second = Job(folder, "two");
        File.WriteAllText(first.GetOutputFilePath(), "an earlier video");

        Run(first, second);

        Assert.Equal(["one", "two"], m_Finished);
        Assert.True(first.Succeeded && second.Succeeded);
        // The input is a numbered pattern, so the folder's own percent sign is doubled there; the
        // output path is taken as it is.
        Assert.Equal(
            [
                "-r", "30", "-f", "image2", "-s", "720x1280", "-i", Folders.Data + "/a\" -y 100%%d/%05d.png",
                "-vcodec", "libx264", "-crf", "25", "-pix_fmt", "yuv420p", folder + "/one.mp4",
            ],
            File.ReadAllLines(folder + "/one.mp4"));
        Assert.StartsWith($"\"{first.GetFFmpegBinPath()}\" -r \"30\" -f image2 -s \"720x1280\" -i \"", first.GetCmd());
        // The second job's lines follow the first's last one, and the blank line from the script
        // is not logged.
        Assert.Equal(
            new[] { first, second }.SelectMany(job => (string[])
                [$"start execute ffmpeg cmd, cmd = {job.GetCmd()}", "first line", "second line", "finish ffmpeg build!"]),
            Host.Logged.Select(entry => entry.Message));
    }

    [NeedsToolsFact("sh")]
    public void A_job_that_fails_or_is_skipped_still_calls_back()
    {
        FakeEncoder.Install(script: null);
        Assert.False(Run(Job(Folders.Data, "unrunnable")));
        AssertError("ffmpeg could not be started");

        FakeEncoder.Install("echo 'no such codec' >&2; exit 3");
        Assert.False(Run(Job(Folders.Data, "failing")));
        AssertError("code 3. no such codec");

        var homeless = Job(Folders.Data + "/gone", "homeless");
        // The folder goes after the command is built but before it runs.
        Directory.Delete(homeless.GetOutputFolderPath());
        Assert.False(Run(homeless));
    }

    private FFmpegCmdInfo Job(string folder, string name)
    {
        var job = new FFmpegCmdInfo(30, 720, 1280, folder, "png", folder, null, name, () => m_Finished.Add(name));
        job.CreateCmd();
        return job;
    }

    private bool Run(params FFmpegCmdInfo[] jobs)
    {
        m_Finished.Clear();
        Array.ForEach(jobs, job => job.Execute());
        Host.StepUntil(() => m_Finished.Count == jobs.Length);
        // Only the last job's result is returned; earlier ones have to be asked themselves.
        return jobs[^1].Succeeded;
    }
}
