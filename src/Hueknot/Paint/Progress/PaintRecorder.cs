using Hueknot.Data.Saves;
using Hueknot.Paint.Model;

namespace Hueknot.Paint.Progress;

/// <summary>Keeps the steps of the picture being painted.</summary>
public sealed class PaintRecorder
{
    private readonly List<StepInfo> m_StepList = [];

    public void Reset() => m_StepList.Clear();

    public void AddStep(Room room, int x, int y) => m_StepList.Add(new StepInfo { roomID = room.roomID, x = x, y = y });

    /// <summary>The record shares the recorder's list.</summary>
    public RecordInfo GetResult() => new() { steps = m_StepList };

    public void SetFrom(PictureSaveData? saveData) => m_StepList.AddRange(saveData?.record?.steps ?? []);
}
