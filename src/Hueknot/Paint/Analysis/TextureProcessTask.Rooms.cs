/*
 * Does the worker's part of the analysis, once the main thread has set the grid's size and line
 * factors. PrepareGrid marks the line pixels, and its flags then steer either the seeded search on
 * TextureRoomFinder's threads or the flooding in DiscoverRooms. Both ways fill m_Picture.rooms and
 * write the room ids into the grid through ClaimPixels. Grouping needs the finished rooms, so it
 * follows, and premultiplying the lines comes last. A forced stop can leave the picture half
 * filled, and GetResult then returns null.
 */
using System.Runtime.CompilerServices;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;

namespace Hueknot.Paint.Analysis;

// The worker's share: the grid, the rooms and their groups.
public sealed partial class TextureProcessTask
{
    public override void Run()
    {
        if (__IsForcsStop())
            return;

        GridFlag flags = PrepareGrid();
        if (m_SrcImageData is null)
            DiscoverRooms(flags);
        else
            FindSeededRooms(m_SrcImageData, flags);
        if (__IsForcsStop())
            return;

        // The data's own table decides the groups only when it has entries; otherwise, and in the
        // image mode, rooms are grouped by colour.
        m_Picture.roomGroups = m_SrcImageData?.metaData.roomGroupsData is { Count: > 0 } table
            ? RoomGrouping.FromTable(m_Picture.rooms, table)
            : RoomGrouping.ByColor(m_Picture.rooms, m_Picture.colorDiff, m_RoomGroupCountLimit, m_RoomGroupSortType);
        // Only a line texture that the task made is changed, because one passed in still belongs
        // to the caller.
        if (m_AllowPremultiplyLineTex && m_Picture is { useOriginalLineTexColors: true, isNewLineTex: true })
            PremultiplyLines();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private GridFlag PrepareGrid()
    {
        GridCoreData grid = m_Picture.gridData;
        // The array starts with arbitrary contents, so the fill with kNoRoom must come before any
        // room claims pixels.
        grid.roomIDs = GC.AllocateUninitializedArray<ushort>(grid.length);
        Array.Fill(grid.roomIDs, GridCoreData.kNoRoom);

        var flags = new GridFlag(grid.length);
        for (int index = 0; index < grid.length; index++)
        {
            if (m_Picture.lineLayer.IsLine(grid.lineFactors[index]))
                flags.MarkLine(index);
        }

        return flags;
    }

    private void FindSeededRooms(ImageData data, GridFlag flags)
    {
        Debuger.Log("rooms from find room");
        OrderedDictionary<int, RoomData> seeds = AcceptSeeds(data.metaData);
        RoomAreaData? areas = ImageDataParser.RoomAreaDataFromBytes(data.roomAreaDataBytes, $"picNameID = {m_Picture.picNameID}");

        TextureRoomFinder finder = TextureRoomFinder.Instance;
        // The finder is shared, and StartRun needs the previous run, even a stopped one, to be
        // over.
        finder.WaitForAllFinish();
        finder.StartRun(seeds.Values, areas, flags, m_Picture.width, m_Picture.height, m_Picture.isExtrudeRoomOutline);
        finder.WaitForAllFinish();
        finder.GetResult(m_Picture.rooms);
        finder.ClearAll();

        foreach (Room room in m_Picture.rooms)
        {
            ClaimPixels(room);
            // The indexer takes the id as key, not as position, so gaps left by rejected seeds do
            // no harm.
            RoomData seed = seeds[room.roomID];
            room.isValid = seed.valid != 0;
            room.isNotPaintColor = seed.notPaintCol != 0;
            room.color = PaintColorUtil.Opaque(seed.R, seed.G, seed.B);
            room.centerGrid = m_Picture.gridData.GetGridIndex(seed.px, seed.py);
            room.centerGridRadius = seed.pr;
        }
    }

    // One bad entry costs its own room, not the picture: the player could not get past a picture that never opens.
    private OrderedDictionary<int, RoomData> AcceptSeeds(ImageMetaData meta)
    {
        List<RoomData> listed = meta.roomDatas ?? throw new InvalidDataException($"{m_Picture.picNameID} lists no rooms");
        var seeds = new OrderedDictionary<int, RoomData>();
        foreach (RoomData? seed in listed)
        {
            // Ids are stored as ushort and kNoRoom marks an unclaimed pixel, so neither it nor
            // anything above may be an id. Of two entries with one id, TryAdd keeps the first.
            if (seed is { id: >= 0 and < GridCoreData.kNoRoom } && m_Picture.gridData.Contains(seed.px, seed.py))
                seeds.TryAdd(seed.id, seed);
        }

        if (seeds.Count < listed.Count)
        {
            Debuger.LogError($"TextureProcessTask: rejected {listed.Count - seeds.Count} rooms of {m_Picture.picNameID} "
                + "with a seed outside the grid or a repeated or oversized id");
        }

        return seeds;
    }

    private void DiscoverRooms(GridFlag flags)
    {
        var search = new RoomSearch(flags, m_Picture.width, m_Picture.height, ExtrudeOutline: false, Compress: false);
        var filler = new RoomFiller();
        for (int index = 0; index < m_Picture.gridData.length && !__IsForcsStop(); index++)
        {
            if (flags.CheckLineOrUsed(index))
                continue;
            // Ids count up from 0, so at this count the next id would be kNoRoom itself.
            if (m_Picture.rooms.Count == GridCoreData.kNoRoom)
            {
                throw new InvalidDataException(
                    $"the line image of {m_Picture.picNameID} encloses more rooms than a grid can number");
            }

            Room room = filler.Flood(search, index);
            room.roomID = m_Picture.rooms.Count;
            m_Picture.rooms.Add(room);
            ClaimPixels(room);
            room.CalcRoomColorAndValid(m_ColorColors, minCount: 0);
            room.CalcCenter();
        }
    }

    private void ClaimPixels(Room room)
    {
        ushort[] roomIDs = m_Picture.gridData.roomIDs;
        // A run with start 120 and length 5 sets cells 120 to 124. Outline pixels are left out and
        // keep the value they have.
        room.ForEachRun(includeOutline: false, (start, length) => roomIDs.AsSpan(start, length).Fill((ushort)room.roomID));
    }

    private void PremultiplyLines()
    {
        PixelTexture lines = m_Picture.lineTexture!;
        Span<Color32> pixels = lines.Colors;
        bool isPixelByPixel = Variants.HasFlag(AnalysisVariants.PixelByPixel);
        for (int index = 0; index < pixels.Length; index++)
        {
            Color32 plain = pixels[index];
            var premultiplied = new Color32(Times(plain.R, plain.A), Times(plain.G, plain.A), Times(plain.B, plain.A), plain.A);
            if (isPixelByPixel)
                lines.SetPixel(index % lines.Width, index / lines.Width, premultiplied);
            else
                pixels[index] = premultiplied;
        }
        // OnFinish uploads the changed pixels only when it finds this flag set.
        m_Picture.isLineTexPremultiplied = true;

        // Adding 127 rounds to the nearest value: 200 at alpha 127 is 99.6 and gives 25527 / 255 =
        // 100, where plain division would give 99. Alpha 255 leaves the channel as it is.
        static byte Times(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
    }
}
