using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Rope.Challenge;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Scenes;
using static Hueknot.Rope.Layouts.SceneNodes;

namespace Hueknot.Rope.Layouts;

/// <summary>The glass tank with the painter in it, for the scene and for windows. Lengths are in canvas units.</summary>
public static class Tank
{
    private const float kGlassHeight = 320;

    /// <summary>From the pin slot up to the middle of the glass, which stands the tank on the board's frame.</summary>
    private const float kGlassY = 312;

    /// <summary>The painter's chin, which he keeps above the water until his beret meets the lid.</summary>
    private const float kChinHeight = 98;

    private const float kHeadroom = 78;

    /// <summary>Most of the water lies behind the painter, so that his face keeps its colours.</summary>
    private const float kVeilAlpha = 0.15f;

    /// <summary>The tank as it stands on a pin slot, with nothing to drive its water or its painter.</summary>
    public static Node Inert() => Stand(out _, out _, out _);

    /// <summary>The tank for a window, centred on its glass. The painter stands still until he is told what to play.</summary>
    public static Node Picture(out Skeleton painter, float waterHeight)
    {
        var water = Water(waterHeight);
        return WidgetKit.Group(400, 380,
            WidgetKit.FloorShadow(520).At(y: -190),
            WidgetKit.Art(Load("tank_back")),
            Layer(alpha: 1),
            PainterFigure.Build(out painter).At(y: Lift(waterHeight) - kGlassHeight / 2),
            Layer(kVeilAlpha),
            WidgetKit.Art(Load("tank_front"))).Scaled(1.3f);

        Node Layer(float alpha) =>
            WidgetKit.Art(Load("tank_water")).Tinted(Theme.Blue.WithAlpha(alpha)).Set<Image>(image => image.Material = water);
    }

    internal static void Register() => Template.Register(SceneTemplates.DevicePath(RopeBoard.kDeviceName), Device);

    private static Node Device()
    {
        var device = new DeviceObject();
        var tank = Stand(out device.waterRenderer, out device.veilRenderer, out var painter);
        painter.Node.With(new DeviceManAnimCtrl(), out device.targetAnim)
            .With(new DeviceBuoyancy { device = device, Lift = Lift });
        return tank.With(device);
    }

    private static Node Stand(out SpriteRenderer water, out SpriteRenderer veil, out Skeleton painter)
    {
        var floor = new Node("Floor", PainterFigure.Build(out painter)) { LocalScale = new Vector3(1 / Sprite.UnitsPerWorldUnit) }
            .With(new Canvas { SortingOrder = (int)BoardOrder.TankFigure });
        var glass = new Node("Glass",
            Art("tank_back", BoardOrder.TankBack),
            Art("tank_water", BoardOrder.TankWater, out water),
            floor.Placed(y: -kGlassHeight / 2 / Sprite.UnitsPerWorldUnit),
            Art("tank_water", BoardOrder.TankVeil, out veil),
            Art("tank_front", BoardOrder.Tank));
        water.Material = veil.Material = Water(DeviceObject.kStartWaterHeight);
        veil.Color = Color.White.WithAlpha(kVeilAlpha);
        return new Node(RopeBoard.kDeviceName,
            Art("tank_pipe", BoardOrder.TankBack).Placed(y: 1),
            glass.Placed(y: kGlassY / Sprite.UnitsPerWorldUnit));
    }

    /// <summary>A material of its own, which knows the paint for each of the pure colours that the water may be tinted.</summary>
    private static Material Water(float height)
    {
        var material = new Material(Shader.Find("Game/TankWater"));
        material.Set("_H", DeviceObject.WaterLevel(height));
        material.Set("_Red", Theme.Red);
        material.Set("_Blue", Theme.Blue);
        material.Set("_Yellow", Theme.Yellow);
        material.Set("_Purple", Theme.Purple);
        material.Set("_Green", Theme.Green);
        return material;
    }

    private static float Lift(float waterHeight) =>
        Math.Clamp(DeviceObject.WaterLevel(waterHeight) * kGlassHeight - kChinHeight, 0, kHeadroom);

    private static Sprite Load(string name) => SceneSprites.Load(name);
}
