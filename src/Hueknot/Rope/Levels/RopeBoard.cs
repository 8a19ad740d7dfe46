namespace Hueknot.Rope.Levels;

/// <summary>
/// The geometry that the scenes and the baked levels must agree on, local to the scene root, which is the centre of the
/// 10.8 by 19.2 view. Slots and resting ropes lie in the plane z = 0; negative z is towards the player. A rope ends exactly
/// at its slots: a pin slot is the mouth of its tap, and a handle slot is the centre of its socket.
/// </summary>
public sealed class RopeBoard
{
    public const float kSlotSpacing = 1.5f;

    /// <summary>From the pin row down to the handle row.</summary>
    public const float kRowDistance = 9f;

    /// <summary>How far above its pin slot a tap's switch and the supply pipe are drawn.</summary>
    public const float kTapHeight = 0.4f;

    public const float kRopeThickness = 0.3f;
    public const float kRopeStretchingScale = 0.8f;
    public const string kDeviceName = "device_obj";

    /// <summary>
    /// The lift of a held handle. It clears every other rope in depth, and stays within the strip above the handle row
    /// that the simulator keeps ropes out of, so that none can slip round the end of the lifted one.
    /// </summary>
    public static readonly Vector3 PickUpOffset = new(0, 0.35f, -1.2f);

    /// <summary>The sizes in which there are rows of pin slots.</summary>
    public static readonly IReadOnlyList<int> PinCounts = [2, 3, 4, 5];

    /// <summary>The sizes in which there are rows of handle slots.</summary>
    public static readonly IReadOnlyList<int> HandleCounts = [4, 5, 6];

    /// <summary>Leaves room for the HUD above and the barrel below.</summary>
    public static readonly RopeBoard Normal = new(pinRowY: 5.3f, nameInfix: "");

    /// <summary>Leaves 4.5 units between the pin row and the HUD for the tank.</summary>
    public static readonly RopeBoard Challenge = new(pinRowY: 2.3f, nameInfix: "C_");

    private readonly string m_NameInfix;

    private RopeBoard(float pinRowY, string nameInfix)
    {
        PinRow = new Vector3(0, pinRowY, 0);
        HandleRow = new Vector3(0, pinRowY - kRowDistance, 0);
        m_NameInfix = nameInfix;
    }

    public Vector3 PinRow { get; }

    public Vector3 HandleRow { get; }

    /// <summary>Where slot <paramref name="id"/> stands in a row of <paramref name="count"/>, from the row's centre.</summary>
    public static Vector3 SlotOffset(int id, int count) => new((id - (count - 1) / 2f) * kSlotSpacing, 0, 0);

    public Vector3 PinSlot(int id, int count) => PinRow + SlotOffset(id, count);

    public Vector3 HandleSlot(int id, int count) => HandleRow + SlotOffset(id, count);

    /// <summary>The template name of the pin row with 2 to 5 slots.</summary>
    public string PinRowName(int count) => $"PinSlot_{m_NameInfix}{count}";

    /// <summary>The template name of the handle row with 4 to 6 slots.</summary>
    public string HandleRowName(int count) => $"HandleSlot_{m_NameInfix}{count}";
}
