namespace Hueknot.Framework.Windows;

/// <summary>The resource path of a window's template.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UIResPathAttribute(string path) : Attribute
{
    public string path { get; } = path;
}

/// <summary>Where the window manager finds its root and its templates.</summary>
public static class UIResourceDefine
{
    public const string uiRootPrefabPath = "UI/Prefabs/Common/UI Root";

    /// <summary>A canvas with one of these tags is never taken for the root of the windows.</summary>
    public static readonly List<string> excludeTagsForUIRoot = [];

    public static bool usePathAttribute = true;
}
