/*
 * Registers a scene template for each size of tap row and socket row, once for the normal board
 * and once for the challenge board. A template is a factory: when it runs, Row spreads the slots
 * about the row's own origin and Tap or Socket builds each one with its id. The board gives only
 * the names here, since the level data says where a row stands.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Rope.Effects;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Scenes;
using Hueknot.Rope.Slots;
using static Hueknot.Rope.Layouts.SceneNodes;

namespace Hueknot.Rope.Layouts;

/// <summary>The templates of the rows of taps and sockets that level files name.</summary>
internal static class SlotRows
{
    /// <summary>A socket takes taps over its whole column up to here, so that a finger need not be exact.</summary>
    private const float kSocketReach = 2.6f;

    public static void Register()
    {
        Register(RopeLevelType.Normal, RopeBoard.Normal);
        Register(RopeLevelType.Challenge, RopeBoard.Challenge);
    }

    private static void Register(RopeLevelType type, RopeBoard board)
    {
        foreach (int count in RopeBoard.PinCounts)
        {
            string name = board.PinRowName(count);
            // Both captured variables are fresh in each pass of the loop, so every factory keeps
            // its own name and size.
            Template.Register(SceneTemplates.PinRowPath(type, name), () => PinRow(name, count));
        }
        foreach (int count in RopeBoard.HandleCounts)
        {
            string name = board.HandleRowName(count);
            Template.Register(SceneTemplates.HandleRowPath(type, name), () => HandleRow(name, count));
        }
    }

    private static Node PinRow(string name, int count) => Row(name, count, Tap).With(new SceneObject_PinSlot());

    private static Node HandleRow(string name, int count)
    {
        var row = Row(name, count, Socket);
        row.AddChild(Art("socket_rail", BoardOrder.Rail, out var rail));
        // Four sockets give 4 * 1.5 + 0.3 = 6.3, which is 0.15 past the outer columns on either
        // side.
        rail.Size = new Vector2(count * RopeBoard.kSlotSpacing + 0.3f, 1.4f);
        return row.With(new SceneObject_HandleSlot());
    }

    /// <summary>
    /// Ids run from left to right: a row of 4 has its slots at x = -2.25, -0.75, 0.75 and 2.25.
    /// </summary>
    private static Node Row(string name, int count, Func<int, Node> slot) =>
        new(name, [.. Enumerable.Range(0, count).Select(id => slot(id).Placed(RopeBoard.SlotOffset(id, count)))]);

    /// <summary>
    /// The hit box is as wide as the slot spacing, so neighbouring taps meet without a gap or an
    /// overlap.
    /// </summary>
    private static Node Tap(int id) => new Node($"PinSlot{id}",
            Art("tap", BoardOrder.Tap),
            Art("swich_red_pic", BoardOrder.Switch, out var tapSwitch).Placed(y: RopeBoard.kTapHeight))
        .HitBox(LayerDefine.RopePinSlot, RopeBoard.kSlotSpacing, 1.6f, y: RopeBoard.kTapHeight)
        .With(new PinSlot { id = id, switchSpriteRenderer = tapSwitch });

    private static Node Socket(int id) => new Node($"HandleSlot{id}",
            Art("socket", BoardOrder.Socket),
            new Node("Hint").As(out Node hintHolder))
        .HitBox(LayerDefine.RopeHandleSlot, RopeBoard.kSlotSpacing, kSocketReach, y: 0.3f)
        .With(new HandleSlot { id = id })
        .With(new HandleSlotEffect { hint_eff_prefab = new Template(Hints.OnSlot), hint_eff_holder = hintHolder });
}
