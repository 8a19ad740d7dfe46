using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Tests.Rendering;

public class MaterialTests : RenderingTest
{
    [IsolatedFact]
    public void APropertyComesFromTheMaterial_ElseTheGlobals_ElseTheShadersDefault()
    {
        var material = new Material(new Shader("Flat", """
            #default _Color 1 0 0 1
            uniform half4 _Color;
            uniform shader _Veil;
            half4 main(float2 uv) { return _Color * _Veil.eval(uv); }
            """));
        var square = Square(Color.White);
        square.Material = material;
        AssertShows(Red);

        Material.Globals.Set("_Color", Green);
        AssertShows(Green);

        material.Set("_Color", Color.White);
        material.Clone().Set("_Color", Red);
        AssertShows(Color.White);

        var veil = new RenderTarget(1, 1);
        Material.Globals.Set("_Veil", veil);
        veil.Clear(Green);
        AssertShows(Green);
        veil.Clear(Blue);
        AssertShows(Blue);
        veil.DestroyNow();
        AssertShows(Color.White);

        square.Color = Red;
        AssertShows(Red);
    }

    [IsolatedFact]
    public void KeywordsAndPasses_ChooseTheCode_AndTheBlend()
    {
        var shader = new Shader("Branches", """
            uniform int _Count;
            uniform float2 _MainTex_Size;
            uniform shader _MainTex;
            half4 main(float2 uv)
            {
            #if PASS_2
                #blend add
                return half4(0, half(_Count) / _MainTex_Size.x, 0, 0);
            #elif A && !B || C
                #if B
                return half4(1);
                #else
                return half4(1, 0, 0, 1);
                #endif
            #else // neither
                return half4(0, 0, 0, 1);
            #endif
            }
            """);
        (string Keywords, int Pass, Color Drawn)[] cases =
            [("", 0, Color.Black), ("A", 0, Red), ("AB", 0, Color.Black), ("BC", 1, Color.White), ("A", 2, new(0, 0.5f, 1))];

        var material = new Material(shader);
        material.Set("_Count", 1);
        foreach (var (keywords, pass, drawn) in cases)
        {
            foreach (char keyword in "ABC")
                material.SetKeyword(keyword.ToString(), keywords.Contains(keyword));
            var target = new RenderTarget(1, 1);
            target.Clear(Blue);

            target.Blit(Quarters(), material, pass);

            PixelAssert.Near(drawn, target.GetPixel(0, 0));
        }
    }

    [IsolatedFact]
    public void AShaderThatDoesNotCompile_IsLoggedOnceWithItsLine_AndIsLeftOut()
    {
        Square(Red).Material = new Material(new Shader("Broken", "#blend add\nhalf4 main(float2 uv) { return nothing; }"));

        AssertShows(Red);
        AssertShows(Red);
        AssertError("'Broken' does not compile: error: 2");
        Assert.Null(Shader.Find("No/Such"));
        Assert.Throws<FormatException>(() => new Shader("Open", "#if A"));
    }
}
