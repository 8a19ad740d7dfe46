/*
 * Names the shared sprites, so that screens need not spell out their paths. Each property holds
 * nothing itself: every read calls Load, which puts "Sprites/" in front of the path and asks
 * BuiltIn for the sprite. A new icon therefore needs a property here and art at the matching path.
 */
using Hueknot.Engine.Assets;
using Hueknot.Engine.Rendering;

namespace Hueknot.Framework.Styling;

/// <summary>The art that several screens share. The icons are square.</summary>
public static class Icons
{
    // White glyphs, to go on buttons or be tinted.
    public static Sprite Gear => Load("Icons/gear");
    public static Sprite Restart => Load("Icons/restart");
    /// <summary>
    /// Drawn both by WidgetKit's CloseButton and by the off look of its Switch, so new art here
    /// changes both.
    /// </summary>
    public static Sprite Close => Load("Icons/close");
    /// <summary>
    /// Reading this asks for "Sprites/Icons/back".
    /// </summary>
    public static Sprite Back => Load("Icons/back");
    public static Sprite Home => Load("Icons/home");
    public static Sprite Play => Load("Icons/play");
    public static Sprite Pause => Load("Icons/pause");
    public static Sprite Video => Load("Icons/video");
    public static Sprite Clock => Load("Icons/clock");
    /// <summary>
    /// The white glyph, which can take a tint; Padlock is the one in full colour.
    /// </summary>
    public static Sprite Lock => Load("Icons/lock");
    /// <summary>
    /// Also the mark on the on look of WidgetKit's Switch.
    /// </summary>
    public static Sprite Check => Load("Icons/check");
    public static Sprite Sound => Load("Icons/sound");
    /// <summary>
    /// Paths part words with an underscore, so lowering the property's name is not enough to get
    /// one. This is a sprite apart from Sound, and a toggle has to swap the two.
    /// </summary>
    public static Sprite SoundOff => Load("Icons/sound_off");
    public static Sprite Vibration => Load("Icons/vibration");
    public static Sprite Mail => Load("Icons/mail");
    public static Sprite Download => Load("Icons/download");
    public static Sprite Gallery => Load("Icons/gallery");
    public static Sprite Wallpaper => Load("Icons/wallpaper");
    public static Sprite Share => Load("Icons/share");
    public static Sprite Question => Load("Icons/question");
    public static Sprite Plus => Load("Icons/plus");
    public static Sprite ArrowLeft => Load("Icons/arrow_left");
    public static Sprite ArrowRight => Load("Icons/arrow_right");
    public static Sprite ArrowUp => Load("Icons/arrow_up");
    public static Sprite ArrowDown => Load("Icons/arrow_down");

    // In full colour.
    public static Sprite Hammer => Load("Icons/hammer");
    public static Sprite Bucket => Load("Icons/bucket");
    public static Sprite Coin => Load("Icons/coin");
    public static Sprite Heart => Load("Icons/heart");
    public static Sprite Star => Load("Icons/star");
    public static Sprite StarEmpty => Load("Icons/star_empty");
    public static Sprite Padlock => Load("Icons/padlock");
    public static Sprite Bomb => Load("Icons/bomb");
    public static Sprite Bulb => Load("Icons/bulb");
    public static Sprite Trophy => Load("Icons/trophy");

    /// <summary>The studio's wall and floor, as large as the screen.</summary>
    public static Sprite Studio => Load("Widgets/studio");

    /// <summary>White rays that fade outwards.</summary>
    public static Sprite Rays => Load("Widgets/sunburst");

    /// <summary>A white disc that fades outwards.</summary>
    public static Sprite Glow => Load("Widgets/glow");

    /// <summary>Any sprite, by its path under Sprites.</summary>
    public static Sprite Load(string path) => BuiltIn.Require<Sprite>("Sprites/" + path);
}
