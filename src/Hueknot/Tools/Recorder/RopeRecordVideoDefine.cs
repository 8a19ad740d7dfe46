/*
 * Holds the frame rate, file format and folders that the recorder reads. The chosen folders live
 * in the stored settings, and the frame and video folders are worked out from them at each read,
 * so a new choice applies at once.
 */
using Hueknot.Engine.Platform;

namespace Hueknot.Tools.Recorder;

/// <summary>The recorder's settings.</summary>
public static class RopeRecordVideoDefine
{
    /// <summary>
    /// Sets both the clock step while filming and the encoder's rate, which must agree for natural
    /// speed.
    /// </summary>
    public const int VideoFPS = 30;

    private const string kOutputFolderKey = "_RVR_OutputFolderPath";
    private const string kLastOpenFolderKey = "_RVR_RecordFileLastOpenFolderPath";

    public static TextureFileFormat RenderTextureFileFormat => TextureFileFormat.PNG;

    public static string FrameFileExtensions => ExtensionOf(RenderTextureFileFormat);

    /// <summary>Empty for the working folder.</summary>
    public static string OutputFolderPath
    {
        get => StoredSettings.GetString(kOutputFolderKey);
        set => StoredSettings.SetString(kOutputFolderKey, value);
    }

    public static string RecordFileLastOpenFolderPath
    {
        get => StoredSettings.GetString(kLastOpenFolderKey);
        set => StoredSettings.SetString(kLastOpenFolderKey, value);
    }

    public static string FrameOutputFolderPath => Path.Combine(OutputFolderPath, "vr_frames");

    public static string VideoOutputFolderPath => Path.Combine(OutputFolderPath, "vr_video");

    /// <summary>
    /// Every format but JPG counts as PNG, the same choice CreateFrame makes when encoding.
    /// </summary>
    public static string ExtensionOf(TextureFileFormat format) => format == TextureFileFormat.JPG ? "jpg" : "png";
}
