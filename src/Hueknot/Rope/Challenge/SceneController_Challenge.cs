/*
 * Owns the tank of the challenge scene, of which there is at most one. LoadScene lays and colours
 * the rows first, because LoadDevice then looks up the tank's pin slot and copies its position, id
 * and colour.
 */
using Hueknot.Framework.Events;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Scenes;

namespace Hueknot.Rope.Challenge;

/// <summary>The scene of the challenge levels, where a tank stands on one of the pin slots.</summary>
public sealed class SceneController_Challenge : SlotSceneController<SceneController_Challenge>
{
    private DeviceObject? m_DeviceObj;

    protected override RopeLevelType LevelType => RopeLevelType.Challenge;

    public DeviceObject? GetCurrentDeviceObject() => m_DeviceObj;

    public void LoadScene(RopeSceneData? sceneData, bool useRandomColor)
    {
        if (sceneData is null)
            return;

        LoadRows(sceneData, row =>
        {
            if (useRandomColor)
                row.RandomSlotsColorStyle();
            else
                row.SetSlotsColorStyle(sceneData.colorStyleData);
        });
        // Only the first entry is used. An empty list gives null, which removes the old tank and
        // places none.
        if (sceneData.deviceDatas is { } devices)
            LoadDevice(devices.FirstOrDefault());
    }

    public void RemoveDevice()
    {
        m_DeviceObj?.DestroyObj();
        // Forgotten at once, so that GetCurrentDeviceObject does not hand out a dismissed tank.
        m_DeviceObj = null;
    }

    private void LoadDevice(DeviceData? data)
    {
        RemoveDevice();
        if (data is null || GetPinSlot(data.pinSlotID) is not { } slot)
            return;
        Replace(ref m_DeviceObj, SceneTemplates.Device(data.deviceObjName), slot.Node.Position);
        m_DeviceObj?.pinSlotID = slot.id;
        m_DeviceObj?.SetColorStyle(slot.colorStyle);
    }
}
