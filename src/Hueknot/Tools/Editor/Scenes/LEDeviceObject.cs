using Hueknot.Engine.Assets;
using Hueknot.Rope.Layouts;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Scenes;

namespace Hueknot.Tools.Editor.Scenes;

/// <summary>The challenge's tank as the editor places it: it only marks a pin slot.</summary>
public sealed class LEDeviceObject : Component
{
    private const string kFolder = "Prefabs/Scene_C/_Devices_LE/";

    public int pinSlotID;

    public static Template? FindTemplate(string? name) => BuiltIn.Load<Template>(kFolder + name);

    public void DestroyObj() => SceneTemplates.Dismiss(this);

    [Template(kFolder + RopeBoard.kDeviceName)]
    private static Node Build() => Tank.Inert().With(new LEDeviceObject());
}
