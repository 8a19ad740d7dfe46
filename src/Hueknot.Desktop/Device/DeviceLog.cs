using System.Globalization;
using System.Text;
using Hueknot.Engine.Platform;

namespace Hueknot.Desktop.Device;

/// <summary>This run's calls and messages, a line each. File contents and the player's own data appear by size only.</summary>
internal sealed class DeviceLog : IDisposable
{
    private static readonly HashSet<string> s_PrivateCalls =
    [
        "WriteFile", "SetWallPaper", "SetString", "GetString", "SendAndroidEMail",
        "updateOrAddDocData", "batchUpdateOrAddDocData",
    ];

    /// <summary>These come every few seconds for the whole run; only the first of each is written.</summary>
    private static readonly HashSet<string> s_Polls = ["IsRewardVideoSuc", "IsInterstitialADSuc", "IsBannerSuc"];

    private readonly HashSet<string> m_WrittenPolls = [];
    private FileStream? m_File;

    public DeviceLog(string path) =>
        Attempt(() => m_File = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));

    public void WriteCall(string method, object?[] arguments)
    {
        if (s_Polls.Contains(method) && !m_WrittenPolls.Add(method))
            return;
        bool isPrivate = s_PrivateCalls.Contains(method);
        Write($"> {method}({string.Join(", ", arguments.Select(argument => Describe(argument, isPrivate)))})");
    }

    public void WriteMessage(string message, string payload) => Write($"< {message}({Describe(payload, isPrivate: false)})");

    public void Dispose()
    {
        m_File?.Dispose();
        m_File = null;
    }

    private static string? Describe(object? argument, bool isPrivate) => argument switch
    {
        null => "null",
        byte[] bytes => $"<{bytes.Length} bytes>",
        string text when isPrivate => $"<{text.Length} characters>",
        string text => $"\"{text.ReplaceLineEndings("\\n")}\"",
        _ => Convert.ToString(argument, CultureInfo.InvariantCulture),
    };

    private void Write(string line) => Attempt(() =>
        m_File?.Write(Encoding.UTF8.GetBytes(FormattableString.Invariant($"{Clock.Now:HH:mm:ss.fff} {line}\n"))));

    // The game must not suffer for its log: the first failure ends it.
    private void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Dispose();
            Log.Warning($"The device log cannot be written: {error.Message}");
        }
    }
}
