using Hueknot.Rope.Levels;
using Hueknot.Rope.Slots;

namespace Hueknot.Rope;

/// <summary>The slots of a rope scene. A query by position answers the nearest slot.</summary>
public interface ISceneController
{
    PinSlot? GetPinSlot(int id);
    PinSlot? GetPinSlot(Vector3 worldPos);
    IReadOnlyList<PinSlot> GetAllPinSlots();
    HandleSlot? GetHandleSlot(int id);
    HandleSlot? GetHandleSlot(Vector3 worldPos);
    IReadOnlyList<HandleSlot> GetAllHandleSlots();
    float GetHandleSlotLayoutSpace();
    bool GetHandleSlotMinMaxPos(ref Vector3 min, ref Vector3 max);
    Vector3 WorldToSceneLocal(Vector3 worldPos);
    Vector3 SceneLocalToWorld(Vector3 localPos);

    /// <summary>For the level editor; the game's scenes ignore it.</summary>
    void CreateScene(string? pinObjName, string? handleObjName);

    /// <summary>For the level editor; the game's scenes answer null.</summary>
    RopeSceneData? CreateSceneData();
}
