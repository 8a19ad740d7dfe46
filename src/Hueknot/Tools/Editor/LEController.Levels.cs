using Hueknot.Framework.Events;
using Hueknot.Rope;
using Hueknot.Rope.Levels;
using Hueknot.Tools.Editor.Ropes;
using Hueknot.Tools.Editor.Scenes;

namespace Hueknot.Tools.Editor;

// Whole levels. They live in memory only.
public sealed partial class LEController
{
    /// <summary>Clears the board and puts up the two rows of those names.</summary>
    public void StartCreateLevel(string? pinObjName, string? handleObjName, RopeLevelType levelType)
    {
        Select(null);
        Facade.ropeController?.RemoveAllRope();
        if (levelType == RopeLevelType.Challenge)
            LESceneController_Challenge.Instance.RemoveDevice();
        LERopeSceneManager.Instance.ActiveScene(levelType);
        Facade.ropeController!.RemoveAllRope();
        Facade.sceneController.CreateScene(pinObjName, handleObjName);
        LEState.runnintType = LEState.EditorRunningType.CreateLevel;
    }

    /// <summary>False when there is no record.</summary>
    public bool LoadLevel(RopeLevelData? levelData, string levelName)
    {
        if (levelData is null)
            return false;

        Select(null);
        if (levelData.levelType == (int)RopeLevelType.Challenge)
            Load(RopeLevelType.Challenge, LESceneController_Challenge.Instance, LERopeController_Challenge.Instance, levelData);
        else
            Load(RopeLevelType.Normal, LESceneController.Instance, LERopeController.Instance, levelData);
        LEResponse.onLoadLevel?.Invoke(new LoadLevelArgs { levelName = levelName });
        return true;
    }

    /// <summary>The level as it lies now. Null while it lacks rows or ropes or, in a challenge, the tank.</summary>
    public RopeLevelData? CreateLevelData() =>
        Facade.sceneController?.CreateSceneData() is { } scene && Facade.ropeController.CreateRopeData() is { } ropes
            ? new RopeLevelData
            {
                sceneData = scene,
                ropeDatas = [.. ropes],
                levelType = (int)LERopeSceneManager.Instance.currentLevelType,
            }
            : null;

    /// <summary>The editor reads no files: always false.</summary>
    public bool LoadLevelFromFile() => false;

    /// <summary>The editor writes no files. <see cref="RopeLevelDataParser"/> makes one of a record.</summary>
    public void SaveLevelData()
    {
    }

    private static void Load<TScene, TRopes>(
        RopeLevelType type, BaseLESceneController<TScene> scene, BaseLERopeController<TRopes> ropes, RopeLevelData levelData)
        where TScene : BaseLESceneController<TScene>
        where TRopes : BaseLERopeController<TRopes>
    {
        LERopeSceneManager.Instance.ActiveScene(type);
        scene.LoadScene(levelData.sceneData);
        ropes.LoadRopes(levelData.ropeDatas);
    }
}
