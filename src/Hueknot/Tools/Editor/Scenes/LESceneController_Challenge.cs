using Hueknot.Framework.Events;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Slots;

namespace Hueknot.Tools.Editor.Scenes;

/// <summary>The editor's board for challenge levels, where the tank stands on one of the pin slots.</summary>
public sealed class LESceneController_Challenge : BaseLESceneController<LESceneController_Challenge>
{
    private Template? m_DeviceObjPrefab;
    private LEDeviceObject? m_DeviceObj;

    protected override RopeLevelType LevelType => RopeLevelType.Challenge;

    public LEDeviceObject? GetCurrentDeviceObject() => m_DeviceObj;

    /// <summary>Stands the tank on a slot, and takes it off any other.</summary>
    public void CreateDevice(PinSlot? pinSlot)
    {
        if (pinSlot is null)
            return;
        m_DeviceObjPrefab ??= LEDeviceObject.FindTemplate(RopeBoard.kDeviceName);
        Replace(ref m_DeviceObj, m_DeviceObjPrefab, pinSlot.Node.Position);
        m_DeviceObj?.pinSlotID = pinSlot.id;
    }

    public void RemoveDevice()
    {
        m_DeviceObj?.DestroyObj();
        m_DeviceObj = null;
    }

    public override void LoadScene(RopeSceneData? sceneData)
    {
        base.LoadScene(sceneData);
        if (sceneData?.deviceDatas is not { } devices)
            return;

        RemoveDevice();
        if (devices is not [var device, ..])
            return;
        m_DeviceObjPrefab = LEDeviceObject.FindTemplate(device.deviceObjName);
        CreateDevice(GetPinSlot(device.pinSlotID));
    }

    /// <summary>A level without a tank is an error, and gives null.</summary>
    public override RopeSceneData? CreateSceneData()
    {
        if (m_DeviceObj is null)
        {
            Log.Error("not found DeviceObject");
            return null;
        }

        var sceneData = base.CreateSceneData();
        sceneData?.deviceDatas = [new DeviceData { deviceObjName = m_DeviceObj.Name, pinSlotID = m_DeviceObj.pinSlotID }];
        return sceneData;
    }
}
