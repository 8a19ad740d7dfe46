using Hueknot.Game.Painting;

namespace Hueknot.Studio.Baking.Pictures;

/// <summary>
/// The order a picture's rooms are painted in. A bucket paints a fixed number of rooms, whatever their size, so one that would
/// get only small ones is given larger rooms that were due a little earlier.
/// </summary>
internal static class PaintingOrder
{
    /// <summary>In pixels: a twenty-fifth of the picture.</summary>
    private const int SmallestPour = Drawing.Size * Drawing.Size / 25;

    /// <param name="wished">The rooms in the order of the palette.</param>
    public static List<Region> Of(IEnumerable<Region> wished, int buckets)
    {
        List<Region> rooms = [.. wished];
        for (int bucket = buckets; bucket > 0; bucket--)
        {
            int first = RoomsAfter(bucket - 1), end = RoomsAfter(bucket);
            while (SmallestPour - rooms[first..end].Sum(room => room.Area) is > 0 and int missing)
            {
                // It trades places with the bucket's smallest room; the rooms between them close up.
                int smallest = rooms.IndexOf(rooms[first..end].MinBy(room => room.Area)!);
                int larger = rooms.FindLastIndex(first - 1, room => room.Area > rooms[smallest].Area + missing / 4);
                if (larger < 0)
                    throw new InvalidDataException($"Bucket {bucket} has too little to paint: it needs larger rooms.");

                Region late = rooms[larger], early = rooms[smallest];
                rooms[smallest] = late;
                rooms.RemoveAt(larger);
                rooms.Insert(first - 1, early);
            }
        }
        return rooms;

        int RoomsAfter(int poured) => PaintShare.RoomCount(rooms.Count, (float)poured / buckets);
    }
}
