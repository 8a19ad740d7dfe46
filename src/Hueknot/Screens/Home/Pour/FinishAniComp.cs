/*
 * Stages the pour: a barrel flies in from where the level left it, tips over the picture and
 * fades, with a paint stream, a splash and fireworks around it. Layout places empty markers whose
 * positions serve as the flight path. TakeOverLevelBarrel must run before PlayPour, since it moves
 * the first marker and puts the barrel there; the sequence then carries it on to the others.
 * PlayPour does no painting: the window schedules PaintWithGlints at kPaintTime, and starts the
 * fireworks from the paint callback.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Game.Painting;
using Hueknot.Paint.Session;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Pour;

/// <summary>The stage on which the level's barrel flies to a picture and is emptied over it. It fills its window.</summary>
public sealed class FinishAniComp : BaseUIComponent, IView
{
    /// <summary>When the barrel ends its first leg, in seconds of <see cref="PlayPour"/>.</summary>
    public const float kHalfwayTime = 0.35f;
    /// <summary>
    /// The moment paint reaches the picture; the stream's fall time is counted back from it.
    /// </summary>
    public const float kSplashTime = 1.15f;
    /// <summary>When the barrel is gone and the picture is to be painted.</summary>
    public const float kPaintTime = 1.8f;

    private const int kGlints = 14;

    private readonly Sprite fullBarrel = Icons.Bucket;
    private readonly Sprite emptyBarrel = Icons.Load("Scene/barrel_empty");

    internal Image barrelObj = null!;
    internal Node particleObj = null!, particleFireWorkObj = null!, allFinishParticleFireWorkObj = null!;
    /// <summary>
    /// Layout puts the end of leg one and the start of leg two in the same place, (290, 30) at the
    /// default PictureY, so the jump between the legs is not seen.
    /// </summary>
    private Node particlePos = null!, path1Start = null!, path1End = null!, path2Start = null!, path2End = null!;
    private PaintStream m_Stream = null!;

    /// <summary>The height of the picture's centre above the stage's.</summary>
    public float PictureY { get; init; } = 200;

    public Node Layout() =>
        Group(
            Marker(0, -675).As(out path1Start),
            Marker(290, PictureY - 170).As(out path1End),
            Marker(290, PictureY - 170).As(out path2Start),
            Marker(150, PictureY + 500).As(out path2End),
            Marker(0, PictureY).As(out particlePos),
            View(out m_Stream).At(x: 66, y: PictureY + 230),
            PaintEffects.Splash().As(out particleObj),
            Icon(fullBarrel, 280).Named("Barrel").Faded().Holding(PaintEffects.Glitter()).As(out barrelObj),
            PaintEffects.Fireworks().At(y: PictureY).As(out particleFireWorkObj),
            PaintEffects.GrandFireworks().At(y: PictureY).As(out allFinishParticleFireWorkObj));

    public void ResetAni()
    {
        // The effects play on being activated, so they have to be inactive before a pour can start
        // them.
        Node[] parts = [barrelObj.Node, m_Stream.Node, particleObj, particleFireWorkObj, allFinishParticleFireWorkObj];
        foreach (Node part in parts)
            part.SetActive(false);
    }

    public NodeRect SetBarrelImage(bool isEmpty)
    {
        barrelObj.Sprite = isEmpty ? emptyBarrel : fullBarrel;
        barrelObj.Node.SetActive(true);
        return barrelObj.Node.Rect;
    }

    public Vector2 GetPath1StartPos() => path1Start.LocalPosition.XY();
    public Vector2 GetPath1EndPos() => path1End.LocalPosition.XY();
    public Vector2 GetPath2StartPos() => path2Start.LocalPosition.XY();
    public Vector2 GetPath2EndPos() => path2End.LocalPosition.XY();

    /// <summary>Shows the full barrel exactly where the level's one stood.</summary>
    public void TakeOverLevelBarrel()
    {
        // The mean of two opposite corners is the barrel's centre: (100, 200) and (300, 500) give
        // (200, 350). It is then converted to the marker's parent space, with no depth.
        var corners = GameController.Instance.CalcBarrelRendererCornerToUIPos();
        path1Start.LocalPosition = path1Start.Parent!.ToLocal((corners.bottomLeft + corners.topRight) / 2) with { Z = 0 };
        // Full alpha and no turn undo the state in which an earlier pour, or the layout, left the
        // barrel.
        SetBarrelImage(isEmpty: false).Node.Faded(1).Turned(0).LocalPosition = GetPath1StartPos().WithZ(0);
    }

    /// <summary>The barrel's flight and tipping, up to <see cref="kPaintTime"/>. The window adds its own moments.</summary>
    public Sequence PlayPour()
    {
        Node barrel = barrelObj.Node;
        // Two legs of 0.35 s bring the barrel above the picture by 0.7 s. It leans to -26, then
        // swings to 150 from 0.85 s. The stream starts at 1.02 s with 0.13 s to fall, so it lands
        // at 1.15 s together with the splash. The empty sprite is put on at 1.2 s, and the fade
        // from 1.5 s ends at 1.8 s, which is kPaintTime.
        return Tween.Sequence().OwnedBy(this)
            .At(0, barrel.TweenLocalPosition(GetPath1EndPos().WithZ(0), kHalfwayTime).Eased(Ease.InQuad))
            .At(0, barrel.TweenRotation(-14, kHalfwayTime).Eased(Ease.InQuad))
            .At(kHalfwayTime, () => barrel.LocalPosition = GetPath2StartPos().WithZ(0))
            .At(kHalfwayTime, barrel.TweenLocalPosition(GetPath2EndPos().WithZ(0), 0.35f))
            .At(0.6f, barrel.TweenRotation(-26, 0.24f).Eased(Ease.InOutSine))
            .At(0.85f, barrel.TweenRotation(150, 0.35f))
            .At(1.02f, () => m_Stream.Flow(fallTime: kSplashTime - 1.02f))
            .At(kSplashTime, ShowParticle)
            .At(kSplashTime, () => GameSoundHelp.PlaySound2D("paint_splash"))
            .At(1.2f, barrel.TweenRotation(0, 0.6f))
            .At(1.2f, () => SetBarrelImage(isEmpty: true))
            .At(1.5f, barrel.Get<GraphicGroup>()!.TweenAlpha(0, 0.3f));
    }

    public void ShowParticle()
    {
        // Placed before it is activated, so that the burst starts at the picture's centre.
        particleObj.Position = particlePos.Position;
        particleObj.SetActive(true);
    }

    /// <summary>Runs <paramref name="paint"/>, and lets the largest of the rooms that it colours glint on the picture.</summary>
    public void PaintWithGlints(NodeRect? picture, Action paint)
    {
        var session = PaintController.Instance;
        var (rooms, progress) = (session.GetCurrentPaintTextureData(), session.GetCurrentRuntimeData());
        // Without a picture or the session's data there is nowhere to put glints, but the paint
        // must still be applied.
        if (picture is null || rooms is null || progress is null)
        {
            paint();
            return;
        }
        // ToList fixes the blank rooms before painting. Left lazy, the filter would run after
        // paint, when the newly coloured rooms no longer count as blank, and none would glint.
        var blank = rooms.RoomsInOrder().Where(room => !progress.IsPainted(room)).ToList();
        paint();
        var fresh = blank.Where(progress.IsPainted).OrderByDescending(room => room.GridCount);
        foreach (var (rank, room) in fresh.Take(kGlints).Index())
        {
            var (x, y) = rooms.GetLabelPoint(room);
            // Larger rooms glint first, 0.045 s apart: the first after 0.12 s, the fourteenth
            // after 0.705 s.
            Node glint = PaintEffects.Glint(delay: 0.12f + 0.045f * rank);
            Node.AddChild(glint);
            // Dividing by the texture's size gives a fraction of the picture, whatever size it is
            // shown at: x 256 in a width of 1024 becomes 0.25.
            glint.Position = picture.WorldPoint(new Vector2((float)x / rooms.width, (float)y / rooms.height));
        }
    }

    public void ShowFireworksParticle() => particleFireWorkObj.SetActive(true);

    public void ShowAllFinishFireworksParticle() => allFinishParticleFireWorkObj.SetActive(true);

    /// <summary>The fireworks and the fanfare of a bucket, or of a finished picture.</summary>
    public void PlayFireworksParticle(bool isAllFinish)
    {
        if (isAllFinish)
            ShowAllFinishFireworksParticle();
        else
            ShowFireworksParticle();
        GameSoundHelp.PlaySound2D(isAllFinish ? "picture_finish" : "level_finish");
    }

    protected override void OnInit() => ResetAni();

    private static Node Marker(float x, float y) => Group(0, 0).Named("Marker").At(x, y);
}
