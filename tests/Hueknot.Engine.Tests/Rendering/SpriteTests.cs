/*
 * Tests how SVG and PNG art becomes sprites: placing, tinting, slicing, scaling and damaged input.
 * Sprites are made from the SVG texts below or loaded through BuiltIn, placed in the world and
 * checked by the colour of a screen pixel. Where the density of the raster matters, the tests ask
 * ArtTexture.Nearest directly.
 */
using Hueknot.Engine.Assets;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Tests.Rendering;

public class SpriteTests : RenderingTest
{
    /// <summary>
    /// SVG's y axis points down, so white is the upper half and blue the lower. The pivot is the
    /// middle of the left edge.
    /// </summary>
    private const string Flag = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="400" viewBox="0 0 1 2" data-pivot="0 0.5">
          <rect width="1" height="1" fill="#fff"/><rect y="1" width="1" height="1" fill="#00f"/>
        </svg>
        """;

    /// <summary>
    /// The green centre reaches 20 units into the border of 100, so a wrongly scaled border shows
    /// as a shifted colour edge.
    /// </summary>
    private const string Frame = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 300 300" data-border="100">
          <rect width="300" height="300" fill="#f00"/><rect x="80" y="80" width="140" height="140" fill="#0f0"/>
        </svg>
        """;

    [IsolatedFact]
    public void ArtStandsUprightOnItsPivot_Tinted_AndIsReadFromResources()
    {
        Directory.CreateDirectory(Folders.Data);
        File.WriteAllText(Folders.Data + "/flag.svg", Flag);
        File.WriteAllBytes(Folders.Data + "/quarters.png", Quarters().ToPng());
        BuiltIn.Files = new AssetFolder(Folders.Data);
        var renderer = Place(new SpriteRenderer { Sprite = Sprite.Load("flag") }, x: 1);

        // 200 x 400 pixels make 2 x 4 units, from x = 1 to 3. The second vector is half the size.
        Assert.Equal(new Bounds(new Vector3(2, 0, 0), new Vector3(1, 2, 0)), renderer.Bounds);
        AssertShows(Color.White, 2, 1.5f);
        AssertShows(Blue, 2, -1.5f);
        AssertShows(Color.Black, 0.8f, 1.5f);

        renderer.Color = new Color(1, 0.5f, 0, 0.5f);
        AssertShows(new Color(0.5f, 0.25f, 0), 2, 1.5f);

        // Row 0 is the bottom one, hence blue.
        PixelAssert.Near(Blue, BuiltIn.Load<PixelTexture>("flag")!.GetPixel(199, 0));
        Assert.Same(BuiltIn.Load<Texture>("quarters"), Sprite.Load("quarters")!.Texture);
    }

    [IsolatedFact]
    public void ASlicedSprite_KeepsItsBorder_AlsoThroughAShader()
    {
        var renderer = Place(new SpriteRenderer { Sprite = Sprite.FromSvg(Frame), Size = new Vector2(10, 6) });
        AssertShows(Red, 4.5f, 0);
        // Green should end at 4.2 and 2.2, as the border keeps its width of 1 unit. Stretched
        // evenly, it would end near 2.3 and 1.4, and this point would be red.
        AssertShows(Green, 3.9f, 1.9f);
        AssertShows(Red, 0, -2.5f);

        // Swaps red and blue, so a blue border proves that the shader ran.
        const string swap = "uniform shader _MainTex; half4 main(float2 uv) { return _MainTex.eval(uv).bgra; }";
        renderer.Material = new Material(new Shader("Swap", swap));
        AssertShows(Blue, 4.5f, 0);
        AssertShows(Green, 3.9f, 1.9f);
    }

    [IsolatedFact]
    public void EnlargedArt_StaysSharp()
    {
        Place(new SpriteRenderer { Sprite = Sprite.FromSvg(Flag) }, x: -1).Node.LocalScale = new Vector3(4);

        // The two points are a tenth of a unit apart, which is one pixel, so no blended row may
        // lie between the colours.
        AssertShows(Color.White, 0, 0.05f);
        AssertShows(Blue, 0, -0.05f);
    }

    [IsolatedFact]
    public void InAWindow_SharperArtIsRasterisedAside_AndTheSharpestAtHandIsDrawnMeanwhile()
    {
        RenderDevice.HasWindow = true;
        var art = (ArtTexture)Sprite.FromSvg(Flag).Texture;
        float fourfold = 4 * Screen.ArtDensity;

        Assert.Same(art, art.Nearest(fourfold));
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // On a timeout the loop ends and the width check fails, so the test cannot hang.
        while (art.Nearest(fourfold) == art && DateTime.UtcNow < deadline)
            Thread.Sleep(1);

        // The one wanted, not a step on the way to it.
        Assert.Equal(4 * art.Width, art.Nearest(fourfold).Width);
        Assert.Same(art, art.Nearest(Screen.ArtDensity));
    }

    [IsolatedFact]
    public void ReducedArt_IsAveraged_NotPickedFrom()
    {
        const string stripes = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1280 1280">
              <path d="M0 640H1280" stroke="#fff" stroke-width="1280" stroke-dasharray="20 60"/>
            </svg>
            """;
        // A stripe period of 80 shrinks to 0.96 of a pixel. A quarter of it is white, so averaging
        // gives 0.25 where picking single samples would give black or white.
        Place(new SpriteRenderer { Sprite = Sprite.FromSvg(stripes) }).Node.LocalScale = new Vector3(0.12f);

        foreach (float x in (float[])[-0.25f, 0.05f, 0.35f])
            AssertShows(new Color(0.25f, 0.25f, 0.25f), x);
    }

    [IsolatedFact]
    public void DamagedArt_IsLoggedOnce_AtAnyDensity_AndTheRestIsDrawn()
    {
        var torn = Sprite.FromSvg(Flag.Replace("</svg>", "<g"), "torn");
        Place(new SpriteRenderer { Sprite = torn });
        Square(Red, z: -1);

        AssertShows(Red);
        AssertShows(Red);
        // Reading Image asks for the art at another density, which must not log the damage again.
        _ = ((ArtTexture)torn.Texture).Nearest(4 * Screen.ArtDensity).Image;
        AssertError("torn");
    }
}
