using System.Globalization;
using Hueknot.Engine.Video;

namespace Hueknot.Tools.Recorder;

/// <summary>One job for <see cref="FFmpeg"/>: a folder of frames numbered from 00001 becomes an MP4 file.</summary>
public sealed class FFmpegCmdInfo
{
    private const string Template_Cmd_WithoutFFmpegBinPath =
        "-r #FPS# -f image2 -s #Resolution# -i #InputPath# -vcodec libx264 -crf 25 -pix_fmt yuv420p #OutputPath#";

    private const string Template_Cmd = "#FFmpegBinPath# " + Template_Cmd_WithoutFFmpegBinPath;

    private readonly string FFmpegBinPath = _GetFFmpegBinPath();
    private readonly int _FPS;
    private readonly string Resolution;
    private readonly string InputPath;
    private readonly string OutputPath;
    private readonly string m_InputFolderPath;
    private readonly Action? m_FinishCallback;
    private string _CmdStr = "";
    private string _CmdStr_WithoutFileName = "";

    /// <summary>Creates the output folder if need be. The video is silent whatever <paramref name="audioPath"/> says.</summary>
    public FFmpegCmdInfo(int fps, int width, int height, string inputFolderPath, string fileExtensions,
        string outputFolderPath, string? audioPath, string fileName, Action? onFinish)
    {
        _FPS = fps;
        Resolution = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");

        // A relative path could pass for an option or a protocol, and a single % for the frame number.
        m_InputFolderPath = inputFolderPath.Length == 0 ? "" : Path.GetFullPath(inputFolderPath);
        InputPath = Path.Combine(m_InputFolderPath.Replace("%", "%%"), "%05d." + fileExtensions);
        OutputPath = Path.GetFullPath(Path.Combine(outputFolderPath, fileName + ".mp4"));
        Directory.CreateDirectory(GetOutputFolderPath());
        m_FinishCallback = onFinish;
    }

    /// <summary>What the encoder is started with. The command texts are only for people to read.</summary>
    public IReadOnlyList<string> Arguments { get; private set; } = [];

    /// <summary>Whether the encoder made the video. To be read from the finish callback on.</summary>
    public bool Succeeded { get; internal set; }

    public static string MarkQuotation(string text) => $"\"{text}\"";

    /// <summary>Must come before <see cref="Execute"/>.</summary>
    public void CreateCmd()
    {
        _CmdStr = string.Join(' ', Fill(Template_Cmd, MarkQuotation));
        _CmdStr_WithoutFileName = string.Join(' ', Fill(Template_Cmd_WithoutFFmpegBinPath, MarkQuotation));
        Arguments = [.. Fill(Template_Cmd_WithoutFFmpegBinPath, value => value)];
    }

    public void Execute() => FFmpeg.Instance.AddCmd(this);

    public string GetFFmpegBinPath() => FFmpegBinPath;

    public string GetOutputFilePath() => OutputPath;

    public string GetInputFolderPath() => m_InputFolderPath;

    public string GetOutputFolderPath() => Path.GetDirectoryName(OutputPath)!;

    public string GetCmd() => _CmdStr;

    public string GetCmdWithoutFileName() => _CmdStr_WithoutFileName;

    public void CallFinishCallback() => m_FinishCallback?.Invoke();

    private static string _GetFFmpegBinPath() => FfmpegProgram.Find();

    private IEnumerable<string> Fill(string template, Func<string, string> wrap) => template.Split(' ').Select(word => word switch
    {
        "#FFmpegBinPath#" => wrap(FFmpegBinPath),
        "#FPS#" => wrap(_FPS.ToString(CultureInfo.InvariantCulture)),
        "#Resolution#" => wrap(Resolution),
        "#InputPath#" => wrap(InputPath),
        "#OutputPath#" => wrap(OutputPath),
        _ => word,
    });
}
