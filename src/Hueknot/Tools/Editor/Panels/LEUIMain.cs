/*
 * Keeps the main bar in step with the level being edited. OnCreate subscribes to the LEResponse
 * events: a loaded or created level puts the step count back to 0, and a handle move adds one.
 * Changes of the count go through SetStepCount, so that the number and its label agree.
 */
using Hueknot.Tools.Editor.Picker;

namespace Hueknot.Tools.Editor.Panels;

/// <summary>The editor's main bar: its three buttons, the level's name and the count of handle moves.</summary>
public sealed partial class LEUIMain : Component
{
    private int m_CurrentStepCount;

    public void SetStepCount(int count)
    {
        m_CurrentStepCount = count;
        lb_StepCount.Value = $"步数:{count}";
    }

    public void ResetStepCount() => SetStepCount(0);

    public void SetLevelName(string levelName) => lb_LevelName.Value = levelName;

    protected override void OnCreate()
    {
        // The picker is hidden, so the search has to include inactive nodes. Init registers it as
        // ColorPicker.Instance without showing it.
        btn_Save.Node.Root.GetInChildren<ColorPicker>(includeInactive: true)?.Init();
        btn_Save.Clicked += OnBtnClick_Save;
        btn_PlayLevel.Clicked += OnBtnClick_PlayLevel;
        btn_CreateLevel.Clicked += OnBtnClick_CreateLevel;
        LEResponse.onLoadLevel += OnLoadLevel;
        LEResponse.onCreateLevel += OnCreateLevel;
        LEResponse.onRopeHandleMove += OnRopeHandleMove;
    }

    protected override void OnStart() => OnCreateLevel();

    protected override void OnDestroy()
    {
        // These delegates are static and outlive the bar; left subscribed, they would go on
        // calling it after its destruction.
        LEResponse.onLoadLevel -= OnLoadLevel;
        LEResponse.onCreateLevel -= OnCreateLevel;
        LEResponse.onRopeHandleMove -= OnRopeHandleMove;
    }

    // The editor has neither files nor a play mode, so these two buttons do nothing, and are grey.
    private static void OnBtnClick_Save() => _ = LEController.Instance;

    private static void OnBtnClick_PlayLevel() => _ = LEController.Instance;

    private void OnBtnClick_CreateLevel() => createLevelPanel.Show();

    private void OnLoadLevel(LoadLevelArgs args)
    {
        ResetStepCount();
        SetLevelName(args.levelName);
    }

    private void OnCreateLevel()
    {
        ResetStepCount();
        SetLevelName("");
    }

    private void OnRopeHandleMove() => SetStepCount(m_CurrentStepCount + 1);
}
