using Hueknot.Engine.Animation;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Screens.Widgets;

namespace Hueknot.Screens.Popups.Props;

public sealed partial class BasePropInfoComp
{
    private static readonly float[] s_SankaiTimes = [0, 0.1f, 0.21f, 0.33f, 0.46f, 0.6f];

    /// <summary>The middle of the screen, on the canvas plane.</summary>
    internal static Vector3 ScreenCentre =>
        GameUtil.TransformScreenPos_To_UIWorldPos(new Vector2(Screen.Width, Screen.Height) / 2);

    /// <summary>A point off the middle of the way from the first of three points to the last; zero for other lists.</summary>
    public static Vector3 GetPathCenter(Vector3[] points, bool isR) => points is [var start, _, var end]
        ? (start + end) / 2 + Turned(end - start, isR ? 90 : -90) * Between(0.1f, 0.3f)
        : Vector3.Zero;

    /// <summary>Each of <paramref name="count"/> icons scatters into a sector of its own; a single one stays.</summary>
    public static Vector3[] GetSpreadPath(Vector3 start, int count, int idx) => count > 1
        ? [start, start + Turned(Vector3.UnitX * Between(170, 220), 360f / count * Between(idx, idx + 1))]
        : [start, start];

    public static Vector3[] GetReducePath(Vector3 start, Vector3 end) =>
        [start, start + (end - start) * 0.4f + Turned(end - start, -90) * 0.1f, end];

    /// <summary>When that icon starts to scatter.</summary>
    public static float GetSankaiTime(int idx) => idx < s_SankaiTimes.Length ? s_SankaiTimes[idx] : idx * 0.15f;

    public static float GetFlyTime(int idx, float flyDelayTime) => GetSankaiTime(idx) + flyDelayTime;

    /// <summary>One icon flies in.</summary>
    public void PlayIconMoveAni_Add(Vector3 worldPos_start, float scale_start, float delayMove, float moveTime, Action? onFinish)
    {
        NodeRect copy = PopCoinIconAt(worldPos_start, scale: 1).Rect;
        Action onLanded = (() => PushCoinIcon(copy)) + BeginFlight(onFinish);
        UITweenHelper.DoAnchorPathToTargetPos(
            copy, icon.AnchoredPosition, scale_start, Ease.OutCubic, delayMove, moveTime, onLanded);
    }

    /// <summary>Icons appear in a heap, and fly in one after the other.</summary>
    public void PlayIconMoveAni_Add_Mult(Vector3 worldPos_start, float scale_start, int count, Action? onFinish) =>
        FlyEach(count, onFinish, (flight, i) =>
        {
            Node copy = PopCoinIconAt(worldPos_start, scale_start);
            copy.LocalPosition += new Vector3(Random.Shared.Next(-50, 50), Random.Shared.Next(-50, 50), 0);
            Vector3[] path = BentPath(copy.Position, icon.Node.Position, isR: true);
            flight.At(i * 0.1f, copy.TweenScale(1, 0.4f).Eased(Ease.OutBack))
                .At(i * 0.1f + 0.3f, copy.TweenPath(path, 0.4f).OnComplete(() => PushCoinIcon(copy.Rect)));
        });

    /// <summary>Icons scatter in a ring, and then gather in the counter.</summary>
    public void PlayIconMoveAni_Add_Mult_Sankai(Vector3 worldPos_start, float scale_start, int count, Action? onFinish) =>
        FlyEach(count, onFinish, (flight, i) =>
        {
            Node copy = PopCoinIconAt(worldPos_start, scale_start).Hidden();
            Vector3[] scatter = GetSpreadPath(copy.LocalPosition, count, i);
            Vector3[] gather = BentPath(scatter[1], icon.Node.LocalPosition, isR: scatter[0].X > scatter[1].X);
            flight.At(GetSankaiTime(i), copy.TweenLocalPath(scatter, 0.4f).Eased(Ease.OutCubic)
                    .OnStart(() => copy.SetActive(true)))
                .At(GetFlyTime(i, 0.7f), copy.TweenLocalPath(gather, 0.5f).Eased(Ease.OutCubic)
                    .OnComplete(() => PushCoinIcon(copy.Rect)))
                .At(GetFlyTime(i, 0.95f), copy.TweenScale(1, 0.25f).Eased(Ease.OutBack));
        });

    /// <summary>Icons fly out of the counter, to <paramref name="exterRect"/> or the middle of the screen.</summary>
    /// <param name="model">Built by a template; null for the counter's icon. A skeleton in it plays on the last arrival.</param>
    public void PlayIconMoveAni_Reduce(NodeRect? model, int count, NodeRect? exterRect, Action? onFinish)
    {
        Node parent = icon.Node.Parent!;
        Vector3 end = parent.ToLocal(exterRect?.Node.Position ?? ScreenCentre) with { Z = 0 };
        Vector3[] path = GetReducePath(icon.Node.LocalPosition with { Z = 0 }, end);
        Sequence flight = Tween.Sequence().OwnedBy(this).OnComplete(BeginFlight(onFinish));
        for (int i = 0; i < count; i++)
        {
            Node copy = (model ?? icon).Node.Copy(parent);
            copy.LocalPosition = path[0];
            var player = copy.GetInChildren<UISkeletonPlayer>(includeInactive: true);
            player?.Init();
            player?.Hide();
            copy.SetActive(false);

            float start = i * 0.5f, arrival = start + 1;
            flight.At(start, copy.TweenLocalPath(path, 1).Eased(Ease.InCirc).OnStart(() => copy.SetActive(true))
                    .OnComplete(() => copy.Position = exterRect?.Node.Position ?? copy.Position))
                .At(start, copy.TweenScale(3, 0.5f))
                .At(start + 0.5f, copy.TweenScale(0.7f, 0.5f));
            if (player != null && i == count - 1)
            {
                flight.At(arrival, player.Show).At(arrival, () => player.Play(0, loop: false, reset: true));
                flight.At(arrival + 0.4f, copy.Destroy).Wait(0.4f);
            }
            else
            {
                flight.At(arrival, copy.Destroy);
            }
        }
    }

    private static float Between(float least, float most) => float.Lerp(least, most, Random.Shared.NextSingle());

    private static Vector3 Turned(Vector3 vector, float degrees) => Vector3.Transform(vector, Vectors.Euler(0, 0, degrees));

    private static Vector3[] BentPath(Vector3 start, Vector3 end, bool isR) =>
        [start, GetPathCenter([start, start, end], isR), end];

    private Node PopCoinIconAt(Vector3 worldPosition, float scale)
    {
        Node copy = PopCoinIcon().Node.Scaled(scale);
        copy.Position = worldPosition;
        return copy;
    }

    /// <summary>Without icons there is no flight, and the one-shot callbacks do not run.</summary>
    private void FlyEach(int count, Action? onFinish, Action<Sequence, int> addIcon)
    {
        if (count <= 0)
        {
            onFinish?.Invoke();
            return;
        }

        Sequence flight = Tween.Sequence().OwnedBy(this).OnComplete(BeginFlight(onFinish));
        for (int i = 0; i < count; i++)
            addIcon(flight, i);
    }
}
