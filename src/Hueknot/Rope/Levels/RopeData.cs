namespace Hueknot.Rope.Levels;

/// <summary>One rope of a level: its ends, its look and the particle state in which it starts.</summary>
public class RopeData
{
    /// <summary>Where the pin end is when the rope is generated. With <see cref="initHandlePos"/> it fixes the length.</summary>
    public SVector3 initPinPos;
    public SVector3 initHandlePos;

    /// <summary>The pin goes into the slot nearest to this.</summary>
    public SVector3 pinPos;

    /// <summary>The handle goes into the slot nearest to this.</summary>
    public SVector3 handlePos;
    public SVector3 handlePickUpOffset;
    public string? colorStyle;
    public float thickness;
    public float resolution;
    public float stretchingScale;
    public SVector2 uvScale;
    public int normalizeV;
    public float uvAnchor;
    public float renderThicknessScale;
    public int smoothing;
    public int phase;
    public RopeBpData? bpData;
}

/// <summary>A rope's particles from the pin to the handle, in the rope's own space, whose origin is its initial pin.</summary>
public class RopeBpData
{
    public SVector3[]? positions;
    public SVector3[]? velocities;
}
