/*
 * Assembles the painter as a tree of named joints, with pictures hung on them, and hands out the
 * Skeleton that plays his clips. The hips carry the legs and the body, and the body carries head
 * and arms, so moving a joint moves what hangs on it; the alarm and the sparkles hang on the root
 * and stay put when he jumps. Left limbs are built like right ones and then mirrored.
 */
using Hueknot.Engine.Animation.Clips;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Rope.Layouts;

/// <summary>The little painter of the challenge levels: a skeleton for a canvas, 230 units tall, feet on its node.</summary>
public static partial class PainterFigure
{
    /// <summary>His clips are those that <see cref="Challenge.DeviceObject.AnimationName"/> names.</summary>
    public static Node Build(out Skeleton skeleton) => Bone("Painter", 0, 0,
            Bone("hips", 0, 38,
                Leg("R"),
                Mirrored(Leg("L")),
                Bone("body", 0, 0,
                    Part("smock").At(y: 24),
                    Head(),
                    Arm("R", Part("brush").At(y: -24).Turned(58)),
                    Mirrored(Arm("L")))),
            Extra("alarm").At(-112, 196),
            Extra("sparkle").Named("sparkleL").At(-112, 200),
            Extra("sparkle").Named("sparkleR").At(116, 216))
        .With(new Skeleton(Breathe(), Cry(), Drown(), Sulk(), Cheer()), out skeleton);

    /// <summary>
    /// The sets of eyes share the gaze joint and the mouths share the mouth joint, so one curve
    /// moves whichever is shown. Pictures used twice are renamed, since a clip could not tell them
    /// apart by the picture's name.
    /// </summary>
    private static Node Head() => Bone("head", 0, 54,
        Bone("face", 0, 50,
            Part("skin"),
            Bone("gaze", 0, 0,
                Part("eyes_open"), Extra("eyes_wide"), Extra("eyes_squeezed"), Extra("eyes_sulky"), Extra("eyes_happy")),
            Bone("mouth", 0, -32, Part("mouth_smile"), Extra("mouth_shout"), Extra("mouth_puffed"), Extra("mouth_grin")),
            Part("moustache").At(y: -19),
            Part("beret").At(y: 48),
            Extra("snorkel"),
            Extra("sweat").Named("sweatR").At(66, 26),
            Mirrored(Extra("sweat").Named("sweatL").At(66, 26)),
            Extra("bubble").Named("bubble1").At(14, -34),
            Extra("bubble").Named("bubble2").At(-14, -34)));

    /// <summary>
    /// Only the joint's name tells the sides apart: both stand at x 15, and the mirror takes the
    /// left one to -15.
    /// </summary>
    private static Node Leg(string side) => Bone($"leg{side}", 15, 0, Part("leg"));

    /// <summary>A positive turn raises either arm outwards.</summary>
    private static Node Arm(string side, params ReadOnlySpan<Node> held) => Bone($"arm{side}", 31, 40,
        Bone($"forearm{side}", 0, -24, [.. held, Part("forearm")]),
        Part("sleeve"));

    /// <summary>
    /// A group without size serves as a pure joint. Its position counts from the parent joint: hips
    /// 38, head 54 and face 50 put the face 142 above the feet.
    /// </summary>
    private static Node Bone(string name, float x, float y, params ReadOnlySpan<Node> parts) =>
        Group(0, 0, parts).Named(name).At(x, y);

    /// <summary>
    /// Flips a group around the limb rather than the limb itself, so that the limb's offset and
    /// turns are flipped as well: an arm at x 31 comes to stand at -31.
    /// </summary>
    private static Node Mirrored(Node limb)
    {
        var mirror = Group(0, 0, limb);
        mirror.LocalScale = new Vector3(-1, 1, 1);
        return mirror;
    }

    /// <summary>Every part is drawn about its joint.</summary>
    private static Node Part(string name) => Art(Icons.Load($"Painter/{name}")).Named(name);

    /// <summary>A part that only some clips show.</summary>
    private static Node Extra(string name) => Part(name).Hidden();
}
