using System.Collections;
using Hueknot.Framework.Pooling;
using Hueknot.Game.Config;
using Hueknot.Paint.Model;
using Hueknot.Paint.Session;
using Hueknot.Paint.View;

namespace Hueknot.Paint.Effects;

/// <summary>Neighbouring rooms that one trail paints, and the one it lands on.</summary>
public sealed record BucketEffectPaintData(List<Room> rooms, Room targetRoom);

/// <summary>Flies coloured trails from a point to clusters of rooms, and reports each cluster as its trail lands.</summary>
public sealed class PaintBucketEffectController : Component
{
    private const float kFirstReachMargin = 50;
    private const float kReachStep = 100;
    private const int kMaxPartitionings = 10;
    private const int kPartitionsForThirdLauncher = 11;

    private readonly HashSet<PaintBucketEffectItem> m_CurrentPlayingEffectItems = [];

    public int maxEffectCount = 15;

    /// <summary>Whether the game offers the effect to the player.</summary>
    public bool IsEnable => false;

    /// <summary>First brings the whole picture into view. False while another effect plays or the view is moving.</summary>
    public bool PlayEffect(Room[] rooms, Vector3 startPos, Color color, Action<BucketEffectPaintData>? onPaint)
    {
        if (GameStatus.isPlayingPaintBucketEffect || Node.Get<PaintDragCtrl>() is not { IsInTweening: false } dragCtrl)
            return false;

        GameStatus.isPlayingPaintBucketEffect = true;
        dragCtrl.TweenResetView(null);
        StartRoutine(_DoPlay(dragCtrl, rooms, startPos, color, onPaint));
        return true;
    }

    /// <summary>Nothing lands afterwards: its rooms would be those of a picture that is gone.</summary>
    public void DoReset()
    {
        StopAllRoutines();
        foreach (PaintBucketEffectItem item in m_CurrentPlayingEffectItems)
            item.ForceStop();
        m_CurrentPlayingEffectItems.Clear();
        GameStatus.isPlayingPaintBucketEffect = false;
    }

    /// <summary>A cluster for each room or, when that makes too many trails, for rooms whose labels lie close together.</summary>
    public List<BucketEffectPaintData> PartitionRooms(Room[] rooms)
    {
        if (maxEffectCount <= 0 || rooms.Length <= maxEffectCount)
            return [.. rooms.Select(room => new BucketEffectPaintData([room], room))];

        float closest = rooms.SelectMany((a, i) => rooms.Take(i).Select(b => PaintUtil.CalcRoomGridDistance(a, b, false))).Min();
        List<BucketEffectPaintData> partitions = Partition(rooms, closest + kFirstReachMargin);
        for (int i = 1; i < kMaxPartitionings && partitions.Count > maxEffectCount; i++)
            partitions = Partition(rooms, closest + kFirstReachMargin + i * kReachStep);
        return partitions;
    }

    // From the largest room down, each joins the first cluster whose founder is within reach.
    private static List<BucketEffectPaintData> Partition(Room[] rooms, float reach)
    {
        var partitions = new List<BucketEffectPaintData>();
        foreach (Room room in rooms.OrderBy(room => room.centerGridRadius).Reverse())
        {
            if (partitions.Find(near => PaintUtil.CalcRoomGridDistance(near.targetRoom, room, false) < reach) is { } partition)
                partition.rooms.Add(room);
            else
                partitions.Add(new BucketEffectPaintData([room], room));
        }

        return partitions;
    }

    private IEnumerator _DoPlay(
        PaintDragCtrl dragCtrl, Room[] rooms, Vector3 start, Color color, Action<BucketEffectPaintData>? onPaint)
    {
        // Not left to the tween's callback: another move of the view would drop that, and the flag would stay set.
        while (dragCtrl.IsInTweening)
            yield return null;

        List<BucketEffectPaintData> partitions = PartitionRooms(rooms);
        Vector3 sum = partitions.Aggregate(Vector3.Zero, (total, next) => total + PaintUtil.GetRoomWorldPos(next.targetRoom));
        Vector3 medianDir = sum / Math.Max(1, partitions.Count) - start;
        var waiting = new Stack<BucketEffectPaintData>(partitions);
        int launcherCount = partitions.Count >= kPartitionsForThirdLauncher ? 3 : 2;
        Routine?[] launchers = [.. Enumerable.Range(0, launcherCount).Select(_ => StartRoutine(_DoLaunch()))];
        while (launchers.Any(launcher => launcher is { IsDone: false }) || m_CurrentPlayingEffectItems.Count > 0)
            yield return null;

        yield return null;
        GameStatus.isPlayingPaintBucketEffect = false;

        IEnumerator _DoLaunch()
        {
            while (waiting.TryPop(out BucketEffectPaintData? partition))
            {
                Fly(new MoveInfo(start, PaintUtil.GetRoomWorldPos(partition.targetRoom), medianDir), color, partition, onPaint);
                yield return Wait.Seconds(Scalar.Lerp(0.05f, 0.1f, Random.Shared.NextSingle()));
            }
        }
    }

    private void Fly(MoveInfo move, Color color, BucketEffectPaintData partition, Action<BucketEffectPaintData>? onPaint)
    {
        if (PoolManager.Instance.TakeOut(PaintBucketEffectItem.kTemplatePath) is not PaintBucketEffectItem item)
        {
            onPaint?.Invoke(partition);
            return;
        }

        m_CurrentPlayingEffectItems.Add(item);
        item.SetColor(color);
        item.Play(move, partition, (landed, _) =>
        {
            m_CurrentPlayingEffectItems.Remove(landed);
            onPaint?.Invoke(partition);
        });
    }
}
