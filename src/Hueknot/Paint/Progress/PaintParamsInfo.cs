namespace Hueknot.Paint.Progress;

/// <summary>Where a paint request was aimed, for the events it raises.</summary>
public readonly record struct PaintParamsInfo(Vector3 triggeredWorldPos, Vector2 triggeredScreenPos, bool isPaintAllGroup);
