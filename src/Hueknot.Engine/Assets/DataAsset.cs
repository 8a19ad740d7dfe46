namespace Hueknot.Engine.Assets;

/// <summary>A resource as it stands: a table, a level, any text or bytes.</summary>
public sealed class DataAsset : EngineObject
{
    private readonly AssetFile m_File;

    internal DataAsset(AssetFile file)
    {
        m_File = file;
        Name = file.Name;
    }

    /// <summary>Shared by everybody who loads the asset: copy them before changing them.</summary>
    public byte[] Bytes => m_File.Bytes;

    public string Text => m_File.Text;
}
