using System.Text.Json.Serialization;

namespace Hueknot.Data.Saves;

/// <summary>The player's progress and props. The field names are the keys of the save file.</summary>
public class PlayerSaveData
{
    /// <summary>-1 for a new player.</summary>
    public int lastPassedLevelID;

    public int hammerCount;
    public int levelVideoGuideCount;
    public int paintBucketCount;
    public int goldCoinCount;
    public int lifePoint;

    /// <summary>The time stamp from which the next life point is counted.</summary>
    [JsonConverter(typeof(TimestampConverter))]
    public string? lifePointLastTimestamp;

    /// <summary>In the order first passed.</summary>
    public List<MyLevelInfo> myLevels = [];

    /// <summary>Newest first, as of the last load or picture save.</summary>
    public List<MyPictureInfo> myPics = [];

    public List<MyLevelInfo_Challenge> myLevels_Challenge = [];
    public PlayerDataPatchInfo patchInfo = new();

    /// <summary>A file may say null where a record never does.</summary>
    internal void ReplaceNulls()
    {
        (myLevels ??= []).RemoveAll(level => level is null);
        (myPics ??= []).RemoveAll(pic => pic is null);
        (myLevels_Challenge ??= []).RemoveAll(level => level is null);
        patchInfo ??= new PlayerDataPatchInfo();
        foreach (MyPictureInfo pic in myPics)
        {
            pic.picNameID ??= "";
            pic.timestamp ??= "";
        }
    }
}

/// <summary>A normal level that was passed, with the moves of its latest win.</summary>
public class MyLevelInfo
{
    public int levelID;
    public int stepCount;
}

/// <summary>A challenge level that was passed, with its fastest win.</summary>
public class MyLevelInfo_Challenge
{
    public int levelID;
    public int stepCount;
    public float passTime;

    /// <summary>1 to 3, or -1 when not computed.</summary>
    public int starRank = -1;
}

/// <summary>A picture that the player has begun.</summary>
public class MyPictureInfo
{
    public string picNameID = "";

    /// <summary>The share that is painted, 0 to 1.</summary>
    public float paintProgress;

    public bool isFinished;

    /// <summary>The time stamp of the last change.</summary>
    [JsonConverter(typeof(TimestampConverter))]
    public string timestamp = "";

    /// <summary>The paint buckets poured into it.</summary>
    public int paintCountProgress;
}

/// <summary>Which one-time migrations a save has been through.</summary>
public class PlayerDataPatchInfo
{
    public bool hasDonePicPaintCountProgressPatch;
    public bool hasDonePicPaintCountProgressPatch2;
    public bool hasGetInitGoldCoin;
    public bool hasDoneLevelProgressToPicProgressPatch;
    public bool hasDoneLevelProgressToPicProgressPatch2;
}
