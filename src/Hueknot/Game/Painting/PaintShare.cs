using Hueknot.Game.Config;
using Hueknot.Paint.Model;
using Hueknot.Rope;

namespace Hueknot.Game.Painting;

/// <summary>How much of a picture its buckets colour. Rooms are painted group by group, in the picture's own order.</summary>
public static class PaintShare
{
    /// <summary>The rooms that are coloured once this fraction of the buckets has been poured.</summary>
    public static int RoomCount(int paintableRooms, float poured)
    {
        if (poured >= 1)
            return paintableRooms;
        float start = MathF.Max(0, RopeSetting.PrePaintPercent);
        return (int)((start + (1 - start) * MathF.Max(0, poured)) * paintableRooms);
    }

    public static float Fraction(this PicConfig picture, int buckets) =>
        buckets >= picture.requireBucketCount ? 1 : (float)buckets / picture.requireBucketCount;

    public static int PouredBuckets(string? picNameID) => DataHelper.GetMyPic(picNameID)?.paintCountProgress ?? 0;

    /// <summary>The buckets that a picture's levels have earned and that have not been poured yet.</summary>
    public static int OwedBuckets(string? picNameID)
    {
        if (DataHelper.GetPicConfig(picNameID) is not { } picture)
            return 0;
        int earned = Math.Min(picture.levelIds.Count(DataHelper.IsLevelPassed), picture.requireBucketCount);
        return Math.Max(0, earned - PouredBuckets(picNameID));
    }

    public static IEnumerable<Room> RoomsInOrder(this PaintTextureData picture) =>
        picture.roomGroups.SelectMany(group => group.rooms);
}
