namespace Hueknot.Game.Config;

/// <summary>The rope under a point of the screen.</summary>
public class RopeInfo
{
    public int ropeID;
    public Color ropeColor;

    /// <summary>Where the gem of its handle is.</summary>
    public Vector3 gemWorldPos;
}
