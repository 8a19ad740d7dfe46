namespace Hueknot.Game.Config;

/// <summary>One picture and the levels that paint it.</summary>
public class PicConfig : IPicData
{
    public string picName = "";
    public bool is1024;
    public List<int> levelIds = [];

    /// <summary>The paint buckets that finish the picture.</summary>
    public int requireBucketCount;

    /// <summary>The picture data ships with the game and is never downloaded.</summary>
    public bool isLocal;

    public string GetPicNameID() => picName;

    public PicDataType GetPicDataType() => is1024 ? PicDataType.Normal_1024 : PicDataType.Normal;

    public bool GetIsLocal() => isLocal;
}

/// <summary>What the loaders need to know to find a picture.</summary>
public interface IPicData
{
    string GetPicNameID();

    PicDataType GetPicDataType();

    bool GetIsLocal();
}

public enum PicDataType { Normal, Normal_1024 }
