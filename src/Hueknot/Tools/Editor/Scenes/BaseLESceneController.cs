using Hueknot.Rope.Levels;
using Hueknot.Rope.Scenes;

namespace Hueknot.Tools.Editor.Scenes;

/// <summary>The slots of one of the editor's boards: put up by name or from a record, and written back into one.</summary>
public abstract class BaseLESceneController<T> : SlotSceneController<T> where T : BaseLESceneController<T>
{
    /// <summary>Where a new level's row of pin slots stands.</summary>
    public Node pinHolder = null!;

    /// <summary>Where a new level's row of handle slots stands.</summary>
    public Node handleHolder = null!;

    /// <summary>The pin slots get random colours. A name that has no template leaves the earlier row in place.</summary>
    public override void CreateScene(string? pinObjName, string? handleObjName)
    {
        m_PinSlotPrefab = SceneTemplates.PinRow(LevelType, pinObjName);
        m_HandleSlotPrefab = SceneTemplates.HandleRow(LevelType, handleObjName);
        Replace(ref m_PinSlotObj, m_PinSlotPrefab, pinHolder.Position, pinHolder);
        Replace(ref m_HandleSlotObj, m_HandleSlotPrefab, handleHolder.Position, handleHolder);
        if (m_PinSlotPrefab is not null)
            m_PinSlotObj?.RandomSlotsColorStyle();
        LEResponse.onCreateLevel?.Invoke();
    }

    public virtual void LoadScene(RopeSceneData? sceneData)
    {
        if (sceneData is not null)
            LoadRows(sceneData, row => row.SetSlotsColorStyle(sceneData.colorStyleData));
    }

    /// <summary>Null while a row is missing.</summary>
    public override RopeSceneData? CreateSceneData() => m_PinSlotObj is null || m_HandleSlotObj is null ? null : new()
    {
        pinObjName = m_PinSlotObj.Name,
        handleObjName = m_HandleSlotObj.Name,
        pinObjPos = SVector3.FromVec3(WorldToSceneLocal(m_PinSlotObj.Node.Position)),
        handleObjPos = SVector3.FromVec3(WorldToSceneLocal(m_HandleSlotObj.Node.Position)),
        colorStyleData = new() { pinColorStyles = [.. GetAllPinSlots().Select(slot => slot.colorStyle.ToString())] },
    };
}
