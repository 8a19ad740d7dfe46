using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Assets;

/// <summary>Decodes a PNG or JPEG file's bytes in the background, starting at once.</summary>
/// <param name="keepPixels">Whether the texture stays readable.</param>
public sealed class ImageRequest(byte[] bytes, bool keepPixels) : Request
{
    public const string DamagedError = "LoadImage() failed!";

    private readonly Task<PixelTexture?> m_Decoding = Task.Run(() => PixelTexture.Decode(bytes));

    /// <summary>The caller's own, once the request has succeeded.</summary>
    public PixelTexture? Texture => Succeeded ? m_Decoding.Result : null;

    protected override bool TryFinish(out string? error)
    {
        error = null;
        if (!FileRequest.WaitsForDisk && !m_Decoding.IsCompleted)
            return false;
        if (m_Decoding.Result is not { } texture)
            error = DamagedError;
        else if (!keepPixels)
            texture.Upload(keepPixels: false);
        return true;
    }

    protected override void OnAbort() => m_Decoding.ContinueWith(decoded => decoded.Result?.DestroyNow());
}
