/*
 * Keeps the player's save in memory, and records level wins and painted pictures as their events
 * arrive. Init subscribes to those events. Load reads the file, gives the starting gold, migrates
 * and sorts the pictures, starts the life point clock, and only then lets Tick work. The props and
 * migration parts of the class act on the same m_PlayerSaveData. Changes reach the disk only
 * through WriteToFile.
 */
using System.Globalization;
using Hueknot.Data.Files;
using Hueknot.Data.Prefs;
using Hueknot.Data.Proxies;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Events;
using Hueknot.Game;

namespace Hueknot.Data.Saves;

/// <summary>Owns the player's save, and keeps it up to date as levels are won and pictures painted.</summary>
public partial class PlayerDataProxy : DataProxy
{
    private const int kStartingGold = 1000;
    private const string kSaveName = "save";

    // Until the file is read this record answers for it, and nothing is written.
    private PlayerSaveData m_PlayerSaveData = new() { lastPassedLevelID = -1 };
    private SaveFile<PlayerSaveData>? m_File;

    /// <summary>
    /// Whole seconds as invariant text, the form that SortAllPic parses back.
    /// </summary>
    private static string Now => GameUtil.GetCurrentTimestamp().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Call it once: a second call would subscribe the handlers again, and each event would be
    /// handled twice.
    /// </summary>
    public void Init()
    {
        GameResponse.Rope.onRopeLevelPreWin += OnRopeLevelPreWin;
        GameResponse.Paint.onSavePaintedData += OnSavePaintedData;
        GameResponse.Paint.onPaintByPaintBucket += OnPaintByPaintBucket;
    }

    /// <summary>The level tables must have been loaded.</summary>
    public override void Load()
    {
        // A missing and a damaged file both give null here, and so a new record.
        m_PlayerSaveData = LoadSaveData()
            ?? new PlayerSaveData { lastPassedLevelID = -1, hammerCount = GlobalData.isNewUser ? 1 : 0 };

        // The flag, not the age of the save, decides: an existing save without it gets the gold on
        // top of what it holds.
        if (!m_PlayerSaveData.patchInfo.hasGetInitGoldCoin)
        {
            m_PlayerSaveData.goldCoinCount += kStartingGold;
            m_PlayerSaveData.patchInfo.hasGetInitGoldCoin = true;
        }
        // A rank of -1 was not computed, so it is worked out from the stored time.
        foreach (MyLevelInfo_Challenge level in m_PlayerSaveData.myLevels_Challenge.Where(level => level.starRank == -1))
            level.starRank = DataHelper.CalcLevelChallengeStarRank(level.levelID, level.passTime);
        // The conversion spreads the number of passed levels over the pictures, then the catch-up
        // raises those whose own levels earned more. Sorting follows, since both may add records
        // at the end of the list.
        Patch_ConvertLevelProgressToPicProgress();
        CatchUpPictures();
        SortAllPic();
        StartLifePointClock();
        m_IsDone = true;
    }

    public void Tick(float deltaTime)
    {
        if (m_IsDone)
            _UpdateLifePoint(callEvent: true);
    }

    /// <summary>
    /// Does nothing before Load, which creates the file object.
    /// </summary>
    public void WriteToFile() => m_File?.Write(m_PlayerSaveData);

    /// <summary>The normal level to play next.</summary>
    public int GetCurrentLevelID() => CurrentLevelOf(m_PlayerSaveData);

    /// <summary>
    /// The normal level that the save in <paramref name="dataFolder"/> goes on from, read as loading reads it, for a tool that
    /// has not started the game: without a word, and null where there is no save that reads, which loading would set aside.
    /// </summary>
    public static int? CurrentLevelIn(string dataFolder)
    {
        string path = PathDefine.GetPlayerSavePath(kSaveName, dataFolder);
        try
        {
            // Nulls inside the record need no replacing here, as only lastPassedLevelID is used.
            return File.Exists(path) && SerializeUtil.ToObjectFromEncode<PlayerSaveData>(File.ReadAllBytes(path)) is { } save
                ? CurrentLevelOf(save)
                : null;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return null;
        }
    }

    public int GetPlayerLastPassedLevelID() => m_PlayerSaveData.lastPassedLevelID;

    /// <summary>
    /// The save's own list, not a copy: changes to it change the save.
    /// </summary>
    public List<MyPictureInfo> GetAllMyPic() => m_PlayerSaveData.myPics;

    public MyPictureInfo? GetMyPic(string? picNameID) => m_PlayerSaveData.myPics.Find(pic => pic.picNameID == picNameID);

    public List<MyLevelInfo> GetAllPassedLevels() => m_PlayerSaveData.myLevels;

    /// <summary>
    /// Goes by the entry in myLevels, so a level that RecordPass found missing from the table does
    /// not count as passed.
    /// </summary>
    public bool IsLevelPassed(int levelID) => GetLevelPassInfo(levelID) is not null;

    public MyLevelInfo? GetLevelPassInfo(int levelID) => m_PlayerSaveData.myLevels.Find(level => level.levelID == levelID);

    public MyLevelInfo_Challenge? GetLevelPassInfo_Challenge(int levelID) =>
        m_PlayerSaveData.myLevels_Challenge.Find(level => level.levelID == levelID);

    /// <summary>Notes the win of a normal level. One that the table lacks moves the player on, but leaves no entry.</summary>
    public void RecordPass(int levelID, int stepCount)
    {
        m_PlayerSaveData.lastPassedLevelID = levelID;
        if (DataHelper.GetLevelConfig(levelID) is null)
            return;
        // A repeated win updates its entry in place, which keeps the list in the order first
        // passed.
        if (GetLevelPassInfo(levelID) is { } level)
            level.stepCount = stepCount;
        else
            m_PlayerSaveData.myLevels.Add(new MyLevelInfo { levelID = levelID, stepCount = stepCount });
    }

    /// <summary>
    /// A new player's -1 would give 0, so the result is raised to 1; after level 7 it is 8.
    /// </summary>
    private static int CurrentLevelOf(PlayerSaveData save) => Math.Max(1, save.lastPassedLevelID + 1);

    private PlayerSaveData? LoadSaveData()
    {
        // The object is kept for later writes, because it remembers a damaged file that could not
        // be moved aside and tries again before writing.
        m_File = new SaveFile<PlayerSaveData>(PathDefine.GetPlayerSavePath(kSaveName), SaveKind.Progress);
        PlayerSaveData? save = m_File.Read();
        save?.ReplaceNulls();
        return save;
    }

    /// <summary>
    /// Wins of other level types are not recorded.
    /// </summary>
    private void OnRopeLevelPreWin(RopeLevelPreWinArgs win)
    {
        if (win.levelType == RopeLevelType.Normal)
            RecordPass(win.levelID, win.stepCount);
        else if (win.levelType == RopeLevelType.Challenge)
            RecordChallengePass(win.levelID, win.stepCount, win.passTime);
    }

    /// <summary>
    /// Keeps the fastest win only. A challenge level that the table lacks leaves no trace.
    /// </summary>
    private void RecordChallengePass(int levelID, int stepCount, float passTime)
    {
        if (DataHelper.GetLevelChallengeConfig(levelID) is not { } config)
            return;
        MyLevelInfo_Challenge? best = GetLevelPassInfo_Challenge(levelID);
        // Without an earlier win the comparison with null is false and the win is recorded. An
        // equal time keeps the old entry.
        if (best?.passTime <= passTime)
            return;
        if (best is null)
            m_PlayerSaveData.myLevels_Challenge.Add(best = new MyLevelInfo_Challenge { levelID = levelID });
        // The steps belong to the fastest run, even if a slower one took fewer.
        best.stepCount = stepCount;
        best.passTime = passTime;
        best.starRank = DataHelper.CalcLevelChallengeStarRank(config, passTime);
    }

    private void OnSavePaintedData(SavePaintedDataArgs saved)
    {
        MyPictureInfo pic = GetOrAddMyPic(saved.picNameID);
        // A finished picture is stored as exactly 1, whatever share the paint data would add up
        // to.
        pic.paintProgress = saved.isFinishPaint ? 1 : saved.runtimeData.CalculateTotalPaintProgress();
        pic.isFinished = saved.isFinishPaint;
        pic.timestamp = Now;

        // Time stamps count whole seconds: among equals, the picture just saved is the newest.
        m_PlayerSaveData.myPics.Remove(pic);
        m_PlayerSaveData.myPics.Insert(0, pic);
        // The sort is stable, so the picture put first stays ahead of others with the same second.
        SortAllPic();
    }

    /// <summary>
    /// Updates only the bucket count and the time stamp. The share and the finished flag change
    /// when the painted data is saved, which is also when the list is sorted again.
    /// </summary>
    private void OnPaintByPaintBucket(PaintByPaintBucketArgs poured)
    {
        MyPictureInfo pic = GetOrAddMyPic(poured.picNameID);
        pic.paintCountProgress = poured.paintCountProgress;
        pic.timestamp = Now;
    }

    /// <summary>
    /// A new record goes to the end of the list, stamped with the current time.
    /// </summary>
    private MyPictureInfo GetOrAddMyPic(string picNameID)
    {
        MyPictureInfo? pic = GetMyPic(picNameID);
        if (pic is null)
            m_PlayerSaveData.myPics.Add(pic = new MyPictureInfo { picNameID = picNameID, timestamp = Now });
        return pic;
    }

    private void SortAllPic()
    {
        List<MyPictureInfo> pics = m_PlayerSaveData.myPics;
        // Copied out before the list is cleared. A time stamp that does not parse counts as 0 and
        // sorts behind the valid ones.
        MyPictureInfo[] sorted =
            [.. pics.OrderByDescending(pic => long.TryParse(pic.timestamp, CultureInfo.InvariantCulture, out long t) ? t : 0)];
        // Refilled in place, so a list handed out by GetAllMyPic stays the save's own.
        pics.Clear();
        pics.AddRange(sorted);
    }
}
