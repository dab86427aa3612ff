namespace Quillmor.Client.WorldMap;

/// <summary>One cached block of the map, from its request on. A unit that gives way to another block keeps its arrays.</summary>
public sealed class TiledCacheUnit
{
    private const int Side = WorldGrid.BlockSize;

    public enum UnitStatus
    {
        None = 0,
        Ready = 1,
        Loading = 2,
        ReadyCity = 3,
    }

    public int tx { get; private set; }

    public int ty { get; private set; }

    /// <summary>Loading while the request is out, then ready.</summary>
    public UnitStatus st { get; private set; } = UnitStatus.Loading;

    /// <summary>The status of the cards, which stays at loading in an empty block.</summary>
    public UnitStatus st1 { get; private set; } = UnitStatus.Loading;

    public TiledCityEntry?[] CityCards { get; } = new TiledCityEntry?[Side * Side];

    public TiledResEntry?[] ResCards { get; } = new TiledResEntry?[Side * Side];

    public TiledOtherEntry?[] OtherTileCards { get; } = new TiledOtherEntry?[Side * Side];

    /// <summary>The key under which the request of a block waits for its reply.</summary>
    public static string KeyOf(int tile_x, int tile_y) => $"{tile_x},{tile_y}";

    public static int IndexOf(int x, int y) => (y % Side * Side) + (x % Side);

    /// <summary>
    /// Gives the unit to a block whose reply is awaited. The old cards stay until that reply clears them, and nobody reads them
    /// meanwhile, since the cards are loading.
    /// </summary>
    internal void Take(int tile_x, int tile_y) =>
        (tx, ty, st, st1) = (tile_x, tile_y, UnitStatus.Loading, UnitStatus.Loading);

    /// <summary>In blocks, along the two axes.</summary>
    public int DistanceTo(int tile_x, int tile_y) => Math.Abs(tx - tile_x) + Math.Abs(ty - tile_y);

    /// <summary>Takes the lists of a browse reply. Of one that is cut short it takes what is whole: nobody asks again.</summary>
    internal void Fill(STC_GAMECMD_BROWSE_WORLD_T head, WireReader lists)
    {
        bool cutShort = false;
        st = UnitStatus.Ready;
        Array.Clear(CityCards);
        Array.Clear(ResCards);
        Array.Clear(OtherTileCards);
        Store(CityCards, Next<SimpleCityCard>(head.nCityNum6).Select(city => new TiledCityEntry(city)));
        Store(ResCards, Next<WorldResSimpleInfo>(head.nResNum7).Select(field => new TiledResEntry(field)));
        Store(OtherTileCards, Next<ExtTileUnit>(head.nExtTileUnitNum8).Select(special => new TiledOtherEntry(special)));

        T[] Next<T>(uint announced) where T : struct
        {
            long present = cutShort ? 0 : Math.Min(announced, lists.Remaining / Wire.SizeOf<T>());
            cutShort |= present < announced;
            return lists.Read<T>(present);
        }

        void Store<T>(T?[] cards, IEnumerable<T> received) where T : TileCard
        {
            foreach (var card in received)
            {
                st1 = UnitStatus.ReadyCity;
                var (dx, dy) = unchecked((card.nPosX - head.nPosXBegin2, card.nPosY - head.nPosYBegin3));
                if (dx < Side && dy < Side && (card is TiledCityEntry || !WorldGrid.IsRimRow(card.nPosY)))
                    cards[IndexOf((int)dx, (int)dy)] = card;
            }
        }
    }
}
