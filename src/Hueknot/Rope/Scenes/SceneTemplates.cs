using Hueknot.Engine.Assets;
using Hueknot.Framework.Events;

namespace Hueknot.Rope.Scenes;

/// <summary>Where the templates that a level file names are found.</summary>
public static class SceneTemplates
{
    public static string PinRowPath(RopeLevelType type, string? name) => $"{Folder(type)}/_PinSlots/{name}";

    public static string HandleRowPath(RopeLevelType type, string? name) => $"{Folder(type)}/_HandleSlots/{name}";

    public static string DevicePath(string? name) => $"{Folder(RopeLevelType.Challenge)}/_Devices/{name}";

    public static Template? PinRow(RopeLevelType type, string? name) => BuiltIn.Load<Template>(PinRowPath(type, name));

    public static Template? HandleRow(RopeLevelType type, string? name) => BuiltIn.Load<Template>(HandleRowPath(type, name));

    public static Template? Device(string? name) => BuiltIn.Load<Template>(DevicePath(name));

    /// <summary>Destroys a component's node, and keeps it from being hit, touched or seen for the rest of the frame.</summary>
    public static void Dismiss(Component? component)
    {
        if (!component.IsAlive())
            return;
        component.Node.SetActive(false);
        component.Node.Destroy();
    }

    private static string Folder(RopeLevelType type) => type == RopeLevelType.Challenge ? "Prefabs/Scene_C" : "Prefabs/Scene";
}
