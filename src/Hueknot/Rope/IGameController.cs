namespace Hueknot.Rope;

/// <summary>What drives the levels of one type.</summary>
public interface IGameController
{
    void StartLevel(int levelID);
    void StartPlay();
    void Pause();
    void Resume();
    void ReplayLevel();
    void ClearCurrentLevel();
    void ActiveScene();

    /// <summary>-1 before the first level.</summary>
    int GetCurrentLevelID();
}
