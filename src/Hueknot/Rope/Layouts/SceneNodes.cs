using Hueknot.Engine.Physics;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Rope.Layouts;

/// <summary>What lies over what on the board. Only a lifted handle and the effects use other sorting layers.</summary>
public enum BoardOrder
{
    Backdrop, Board, Rail, Socket,
    BarrelShadow, Barrel, BarrelPaint, BarrelGlint,
    Rope,
    TankBack, TankWater, TankFigure, TankVeil, Tank,
    Tap, Switch, Bolt, Gem,
    Bomb, BombGlow, BombLabel,
    Hint,
}

/// <summary>The small parts from which the rope scenes are laid out. Lengths are in world units.</summary>
public static class SceneNodes
{
    public static Node Art(string sprite, BoardOrder order) => Art(sprite, order, out _);

    /// <summary>A node that shows the scene's sprite of that name, and bears the name.</summary>
    public static Node Art(string sprite, BoardOrder order, out SpriteRenderer renderer) =>
        new Node(sprite).With(new SpriteRenderer { Sprite = SceneSprites.Load(sprite), SortingOrder = (int)order }, out renderer);

    /// <summary>A white number that stands in the scene like a sprite.</summary>
    public static Node Number(string name, int fontSize, BoardOrder order, out Text text) =>
        new Node(name) { LocalScale = new Vector3(1 / Sprite.UnitsPerWorldUnit) }
            .With(new Canvas { SortingOrder = (int)order })
            .With(new Text { FontSize = fontSize, Weight = FontWeight.ExtraBold, Wrap = false }, out text);

    /// <summary>Lets pointer rays on <paramref name="layer"/> hit a box about the node.</summary>
    public static Node HitBox(this Node node, string layer, float width, float height, float y = 0)
    {
        node.Layer = Layers.Named(layer);
        return node.With(new BoxCollider(width, height) { Center = new Vector3(0, y, 0) });
    }

    public static Node Placed(this Node node, float x = 0, float y = 0, float z = 0) => node.Placed(new Vector3(x, y, z));

    public static Node Placed(this Node node, Vector3 localPosition)
    {
        node.LocalPosition = localPosition;
        return node;
    }
}
