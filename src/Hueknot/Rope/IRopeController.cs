using Hueknot.Rope.Levels;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Slots;

namespace Hueknot.Rope;

/// <summary>The ropes of a rope scene.</summary>
public interface IRopeController
{
    void RefreshRopeColor();
    Vector3 WorldToSceneLocal(Vector3 worldPos);
    Vector3 SceneLocalToWorld(Vector3 localPos);
    void RemoveAllRope();

    /// <summary>For the level editor; the game's controllers ignore it.</summary>
    void CreateRope(int id, PinSlot pinSlot, HandleSlot handleSlot, float thickness);

    void RemoveRope(RopeObject? ropeObj);

    /// <summary>For the level editor; the game's controllers answer null.</summary>
    List<RopeData>? CreateRopeData();
}
