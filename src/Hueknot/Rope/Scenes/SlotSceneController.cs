using Hueknot.Framework.Events;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Slots;

namespace Hueknot.Rope.Scenes;

/// <summary>A scene with a row of pin slots and a row of handle slots: what the game's and the editor's scenes share.</summary>
public abstract class SlotSceneController<T> : BaseSceneObjectController<T>, ISceneController where T : SlotSceneController<T>
{
    /// <summary>Where the camera stands while this scene is active.</summary>
    public Node cameraPos = null!;

    protected Template? m_PinSlotPrefab;
    protected Template? m_HandleSlotPrefab;
    protected SceneObject_PinSlot? m_PinSlotObj;
    protected SceneObject_HandleSlot? m_HandleSlotObj;

    protected abstract RopeLevelType LevelType { get; }

    public PinSlot? GetPinSlot(int id) => m_PinSlotObj?.GetSlot(id);

    public PinSlot? GetPinSlot(Vector3 worldPos) => m_PinSlotObj?.GetSlot(worldPos);

    public IReadOnlyList<PinSlot> GetAllPinSlots() => m_PinSlotObj?.GetAllSlots() ?? [];

    public HandleSlot? GetHandleSlot(int id) => m_HandleSlotObj?.GetSlot(id);

    public HandleSlot? GetHandleSlot(Vector3 worldPos) => m_HandleSlotObj?.GetSlot(worldPos);

    public IReadOnlyList<HandleSlot> GetAllHandleSlots() => m_HandleSlotObj?.GetAllSlots() ?? [];

    public float GetHandleSlotLayoutSpace() => m_HandleSlotObj?.GetSlotLayoutSpace() ?? 0;

    public bool GetHandleSlotMinMaxPos(ref Vector3 min, ref Vector3 max) =>
        m_HandleSlotObj?.GetSlotMinMaxPos(ref min, ref max) ?? false;

    public virtual void CreateScene(string? pinObjName, string? handleObjName)
    {
    }

    public virtual RopeSceneData? CreateSceneData() => null;

    public void RemoveAllSlots()
    {
        SceneTemplates.Dismiss(m_PinSlotObj);
        SceneTemplates.Dismiss(m_HandleSlotObj);
        (m_PinSlotObj, m_HandleSlotObj, m_PinSlotPrefab, m_HandleSlotPrefab) = (null, null, null, null);
    }

    /// <summary>Builds the level's rows. A row stays as it stands if its successor has the same name or is missing.</summary>
    protected void LoadRows(RopeSceneData sceneData, Action<SceneObject_PinSlot> applyColors)
    {
        if (m_PinSlotPrefab?.Name != sceneData.pinObjName)
            CreateNewPinSlot(sceneData);
        if (m_PinSlotPrefab is not null && m_PinSlotObj is not null)
            applyColors(m_PinSlotObj);

        if (m_HandleSlotPrefab?.Name != sceneData.handleObjName)
            CreateNewHandlSlot(sceneData);
    }

    /// <summary>Puts a copy of the template, if any, in place of <paramref name="current"/>; under this node by default.</summary>
    protected void Replace<TPart>(ref TPart? current, Template? template, Vector3 worldPos, Node? parent = null)
        where TPart : Component
    {
        if (template is null)
            return;
        SceneTemplates.Dismiss(current);
        var node = template.Build();
        node.LocalPosition = worldPos;
        node.SetParent(parent ?? Node, keepWorldPosition: true);
        current = node.Get<TPart>();
    }

    private void CreateNewPinSlot(RopeSceneData sceneData)
    {
        m_PinSlotPrefab = SceneTemplates.PinRow(LevelType, sceneData.pinObjName);
        Replace(ref m_PinSlotObj, m_PinSlotPrefab, SceneLocalToWorld(sceneData.pinObjPos.ToVec3()));
    }

    private void CreateNewHandlSlot(RopeSceneData sceneData)
    {
        m_HandleSlotPrefab = SceneTemplates.HandleRow(LevelType, sceneData.handleObjName);
        Replace(ref m_HandleSlotObj, m_HandleSlotPrefab, SceneLocalToWorld(sceneData.handleObjPos.ToVec3()));
    }
}
