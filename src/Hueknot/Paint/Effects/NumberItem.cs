using Hueknot.Engine.Animation.Clips;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Pooling;
using Hueknot.Framework.Styling;

namespace Hueknot.Paint.Effects;

/// <summary>A room's colour number. Its fade factor is the zoom, from 0 to 1, that the view needs before it shows.</summary>
public sealed class NumberItem : Component, IPoolObject
{
    private readonly Vector3[] m_CornersWorldPos = new Vector3[4];
    private float m_InitFadeFactor;

    public Text lb_Num = null!;
    public NumberMeshEffect numMeshEffect = null!;
    public NumberHintEffect? hintEffect;
    public int roomID = -1;
    public int groupID = -1;
    public int roomGridCount = -1;

    public float FadeFactor { get; private set; }
    public float SizeFactor { get; private set; }
    public PoolContext? poolContext { get; set; }
    public int PreInitCountInPool => 10;
    public int IncreaseCountInPool => 1;
    public int MaxCountInPool => -1;

    [Template("Prefabs/Paint/NumberItem")]
    public static Node Build()
    {
        var material = new Material(Shader.Find("ZuvurErid/RoomNumber"));
        Node label = new Node("Label")
            .With(new Text { Color = Theme.Ink, Material = material, Wrap = false }, out var text)
            .With(new SizeToContent())
            .With(new NumberMeshEffect(), out var meshEffect);
        var disc = new RoundedBox { Color = Theme.Ink.WithAlpha(0.3f), Radius = RoundedBox.Round };
        Node ripple = new Node("Hint", new Node("Disc").With(disc))
            .With(new ClipAnimator(new MotionClip("hint", 1).Scale("Disc", (0, 0.3f), (1, 2)).Alpha("Disc", (0, 1), (1, 0))))
            .With(new NumberHintEffect(), out var hint);
        ripple.SetActive(false);
        return new Node(nameof(NumberItem), ripple, label)
            .With(new NumberItem { lb_Num = text, numMeshEffect = meshEffect, hintEffect = hint });
    }

    public void SetText(string text)
    {
        lb_Num.Value = text;
        lb_Num.Node.Get<SizeToContent>()?.Apply();
    }

    /// <summary>Unless it is the initial one or a reset, a factor is taken only when it is below the initial one.</summary>
    public void SetFadeFactor(float factor, bool isInit, bool isReset)
    {
        if (isInit)
            m_InitFadeFactor = factor;
        if (isInit || isReset || factor < m_InitFadeFactor)
            numMeshEffect.SetThreshold(FadeFactor = factor);
    }

    public void ResetToInitFadeFactor() => SetFadeFactor(m_InitFadeFactor, isInit: false, isReset: true);

    public void SetSizeFactor(float factor) => SizeFactor = factor;

    /// <summary>Clockwise from the bottom left, in an array that the next call overwrites.</summary>
    public Vector3[] GetTextWorldCorners()
    {
        for (int i = 0; i < m_CornersWorldPos.Length; i++)
            m_CornersWorldPos[i] = lb_Num.Node.Rect.WorldPoint(new Vector2(i / 2, (i + 1) / 2 % 2));
        return m_CornersWorldPos;
    }

    public void PlayHintEffect() => hintEffect?.Play();

    public void OnSpawn() { }

    public void OnUnspawn()
    {
        roomID = -1;
        hintEffect?.Stop();
    }
}

/// <summary>Tells the shader of the label on its node from which zoom it shows.</summary>
public sealed class NumberMeshEffect : Component
{
    public void SetThreshold(float threshold) => Node.Get<Graphic>()?.Material?.Set("_Threshold", threshold);
}
