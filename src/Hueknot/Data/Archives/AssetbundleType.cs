namespace Hueknot.Data.Archives;

/// <summary>The archives of animated pictures: a scene, or the line and colour frames of a frame animation.</summary>
public enum AssetbundleType { APScene, FAData_Line, FAData_Color }

/// <summary>Where an archive may come from.</summary>
public enum AssetbundleLoadType { CheckUpdate, NoNeedUpdate, LocalOnly }
