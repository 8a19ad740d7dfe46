using System.Text;

namespace Hueknot.Engine.Assets;

/// <summary>A file on its way to becoming an asset.</summary>
/// <param name="Source">Where it lies, for assets that refer to others.</param>
/// <param name="Path">Its path there, without the extension.</param>
/// <param name="Extension">In lower case, with the dot.</param>
public sealed record AssetFile(AssetSource Source, string Path, string Extension, byte[] Bytes)
{
    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
