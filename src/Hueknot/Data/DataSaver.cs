using Hueknot.Data.Files;
using Hueknot.Data.Prefs;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Paint.Session;

namespace Hueknot.Data;

/// <summary>
/// Decides when the game is written to disk: all of it on a pause, the player's save also when a level is won, after
/// painting, and in the frame after the player gains a prop.
/// </summary>
public class DataSaver : VantorSingleton<DataSaver>
{
    private bool m_IsSaving;
    private bool m_IsPlayerSaveDue;

    public bool CanSaveData() => DataManager.InstanceNotAutoCreate is { isDone: true } && !m_IsSaving;

    public void SaveData()
    {
        if (!CanSaveData())
            return;
        DataManager data = DataManager.InstanceNotAutoCreate!;
        m_IsSaving = true;
        m_IsPlayerSaveDue = false;

        // Each step is guarded: trouble with a picture or a listener must not cost the player's progress.
        Log.Guard(() => PaintController.InstanceNotAutoCreate?.CheckSave());
        Log.Guard(() => FileWriter.InstanceNotAutoCreate?.FlushWriteProcess(callFinish: false));
        Log.Guard(data.playerDataProxy.WriteToFile);
        Log.Guard(data.statisticsProxy.WriteToFile);
        Log.Guard(new SaveGameDataCheckPointArgs(), GameResponse.Data.onSaveGameDataCheckPoint);
        GamePrefs.RealSave();
        m_IsSaving = false;
    }

    protected override void OnInit()
    {
        GameSystem.Instance.onApplicationWillQuitCallback += OnApplicationWillQuitCallback;
        GameResponse.Paint.onAfterSavePaintedData += OnAfterSavePaintedData;
        GameResponse.Paint.onExitPaint += OnExitPaint;
        GameResponse.Rope.onRopeLevelPreWin += OnRopeLevelPreWin;
        GameResponse.Data.onPropCountChanged += OnPropCountChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameSystem.InstanceNotAutoCreate?.onApplicationWillQuitCallback -= OnApplicationWillQuitCallback;
        GameResponse.Paint.onAfterSavePaintedData -= OnAfterSavePaintedData;
        GameResponse.Paint.onExitPaint -= OnExitPaint;
        GameResponse.Rope.onRopeLevelPreWin -= OnRopeLevelPreWin;
        GameResponse.Data.onPropCountChanged -= OnPropCountChanged;
    }

    protected override void OnUpdate()
    {
        if (m_IsPlayerSaveDue)
            SavePlayer();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveData();
    }

    private void OnApplicationWillQuitCallback() => SaveData();

    private void OnAfterSavePaintedData(AfterSavePaintedDataArgs args) => SavePlayer();

    private void OnExitPaint(ExitPaintArgs args)
    {
        if (args.isPainted)
            SavePlayer();
    }

    // A desktop is paused seldom, and the pour that writes a normal level's paint waits for its picture, which may never
    // come; so the win itself is written, in the frame that records it, or a crash or a kill would take it. The player's
    // proxy subscribed first and has recorded the win; the bucket it earned is then owed to the picture, as after any pour
    // that did not happen.
    private void OnRopeLevelPreWin(RopeLevelPreWinArgs win) => SavePlayer();

    // Coins claimed after a win, a hammer or lives bought: what the player gains must not wait for the next win or pause
    // either. It is written a frame later, so that gains made together, such as a win's bucket and the win itself, are
    // written once. What is spent waits for the next save: losing that costs the player nothing.
    private void OnPropCountChanged(PropCountChangedArgs change) => m_IsPlayerSaveDue |= change.count_new > change.count_old;

    private void SavePlayer()
    {
        if (!CanSaveData())
            return;
        m_IsPlayerSaveDue = false;
        DataManager.InstanceNotAutoCreate!.playerDataProxy.WriteToFile();
    }
}
