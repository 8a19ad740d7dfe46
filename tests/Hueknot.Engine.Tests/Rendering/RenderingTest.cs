using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Tests.Rendering;

/// <summary>A screen of 108 x 192 under a main camera that shows ten pixels a world unit.</summary>
public abstract class RenderingTest : HostedTest
{
    protected static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    protected RenderingTest()
    {
        Host.SetScreenSize(108, 192);
        Camera = Place(new Camera { HalfHeight = 9.6f, IsMain = true }, z: -10);
    }

    protected Camera Camera { get; }

    protected static T Place<T>(T component, float x = 0, float y = 0, float z = 0) where T : Component =>
        new Node("Item") { LocalPosition = new Vector3(x, y, z) }.EnterWorld().Add(component);

    protected static MeshRenderer Square(Color color, float z = 0) =>
        Place(new MeshRenderer { Mesh = Mesh.Quad(2, 2), Color = color }, z: z);

    /// <summary>Red, green in the bottom row; blue, white in the top one.</summary>
    protected static PixelTexture Quarters()
    {
        var texture = new PixelTexture(2, 2) { Filter = TextureFilter.Nearest };
        new Color32[] { Red, Green, Blue, Color.White }.CopyTo(texture.Colors);
        return texture;
    }

    /// <summary>Runs a frame and asserts the screen's colour over a point of the world.</summary>
    protected void AssertShows(Color expected, float x = 0, float y = 0)
    {
        var point = Camera.WorldToScreen(new Vector3(x, y, 0));
        PixelAssert.Near(expected, Host.Step().Screenshot().GetPixel((int)point.X, (int)point.Y));
    }
}
