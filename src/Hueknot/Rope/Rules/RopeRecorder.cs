using System.Collections;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Framework.Windows;
using Hueknot.Game.Levels;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Slots;
using Hueknot.Screens.Level;

namespace Hueknot.Rope.Rules;

/// <summary>Keeps the steps of a normal level, and replays such a record through the live rope controller.</summary>
/// <remarks>As text a step is two characters: the slots moved from and to, or 'F' and the slot that the hammer struck.</remarks>
public sealed class RopeRecorder
{
    private readonly List<StepInfo> m_StepList = [];
    private CoroutineInfo? m_PlayRecordCoroutine;

    public enum StepType { Normal, ForceRemove }

    /// <summary>The source of a hammer blow is -1.</summary>
    public readonly record struct StepInfo(StepType type, int handleSlotID_src, int handleSlotID_dest)
    {
        public override string ToString() => type switch
        {
            StepType.Normal => $"{handleSlotID_src}{handleSlotID_dest}",
            StepType.ForceRemove => $"F{handleSlotID_dest}",
            _ => "",
        };
    }

    public bool IsPlayingRecord => m_PlayRecordCoroutine is not null;

    /// <summary>Null for a text that is empty or of odd length.</summary>
    /// <exception cref="FormatException">A slot is not a digit.</exception>
    public static List<StepInfo>? LoadFromString(string? str)
    {
        if (string.IsNullOrEmpty(str) || str.Length % 2 != 0)
            return null;
        return [.. str.Chunk(2).Select(pair => pair[0] == 'F'
            ? new StepInfo(StepType.ForceRemove, -1, Digit(pair[1]))
            : new StepInfo(StepType.Normal, Digit(pair[0]), Digit(pair[1])))];

        static int Digit(char c) => char.IsAsciiDigit(c) ? c - '0' : throw new FormatException($"'{c}' is not a slot.");
    }

    public void ResetData() => m_StepList.Clear();

    public void AddStep(StepType type, int src, int dest) => m_StepList.Add(new StepInfo(type, src, dest));

    public string EncodeToString() => string.Concat(m_StepList);

    /// <summary>Does nothing with a text that gives no steps.</summary>
    public void PlayRecord(string? recordContent, Action? onFinish)
    {
        if (LoadFromString(recordContent) is { } steps)
            PlayRecord(steps, onFinish);
    }

    /// <summary>At a step that cannot be made the replay logs an error and stops, without <paramref name="onFinish"/>.</summary>
    public void PlayRecord(List<StepInfo> steps, Action? onFinish)
    {
        m_PlayRecordCoroutine = new CoroutineInfo(_DoPlayRecord(steps, onFinish));
        m_PlayRecordCoroutine.onFinished += () => m_PlayRecordCoroutine = null;
        m_PlayRecordCoroutine.Start();
    }

    private static IEnumerator _DoPlayRecord(List<StepInfo> steps, Action? onFinish)
    {
        foreach (var (index, step) in steps.Index().Where(entry => Enum.IsDefined(entry.Item.type)))
        {
            // The slot of a freed rope opens only when its animation has ended.
            while (!RopeController.Instance.CanDoFinishProcess())
                yield return null;

            if (RoutineFor(step) is not { } routine)
            {
                Debuger.LogError($"The replay stops: step {index + 1} ({step}) cannot be made.");
                yield break;
            }
            yield return routine;
            yield return Wait.Seconds(0.5f);
        }
        onFinish?.Invoke();
    }

    /// <summary>Null when the slots do not allow the step, or the level allows no more.</summary>
    private static IEnumerator? RoutineFor(StepInfo step)
    {
        var scene = Facade.sceneController;
        if (RopeController.Instance.runtimeData.IsDeciding || scene.GetHandleSlot(step.handleSlotID_dest) is not { } target)
            return null;
        if (step.type == StepType.ForceRemove)
            return target.activeHandle is { } struck ? _DoStrike(struck) : null;
        var handle = scene.GetHandleSlot(step.handleSlotID_src)?.activeHandle;
        return handle is not null && target.activeHandle is null ? _DoMove(handle, target) : null;
    }

    private static IEnumerator _DoMove(RopeHandle handle, HandleSlot target)
    {
        RopeController.Instance.PickUpHandle(handle);
        yield return _DoWaitForHandle();
        yield return Wait.Seconds(0.1f);
        RopeController.Instance.PutDownCurrentHandleToEmptyTargetSlot(target);
        yield return _DoWaitForHandle();
    }

    private static IEnumerator _DoWaitForHandle()
    {
        while (RopeController.Instance.IsRopeHandleTweening())
            yield return null;
    }

    private static IEnumerator _DoStrike(RopeHandle handle)
    {
        var rope = GameController.Instance.GetRopeByScreenPos(Camera.Main!.WorldToScreen(handle.Node.Position));
        UIManager.Instance.Root.Node.GetInChildren<Panel_GameView>(includeInactive: true)?.OnHammerClick_For_Test(rope);
        yield return Wait.Seconds(1.3f);
    }
}
