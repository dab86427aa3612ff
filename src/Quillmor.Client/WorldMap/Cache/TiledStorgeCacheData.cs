using static Quillmor.Client.WorldMap.TiledCacheUnit;

namespace Quillmor.Client.WorldMap;

/// <summary>
/// The few blocks of the world map that the client holds. A block is requested when a tile view first asks for it, and stays
/// as it arrived until a feature corrects a card or empties the cache.
/// </summary>
public sealed partial class TiledStorgeCacheData : Manager<TiledStorgeCacheData>
{
    public const int CACHE_CAPACITY = 16;

    private const int _CAPACITY = WorldGrid.BlockSize;
    private const float CooldownSeconds = 0.3f;
    private const int NoSlot = -1;

    private readonly TiledCacheUnit?[] mCacheUnits = new TiledCacheUnit?[CACHE_CAPACITY];

    /// <summary>
    /// The unit that each request which is out will fill. A slot that is emptied or given to another block drops its key, so a
    /// late reply fills nothing and the block is asked for again when it is next needed.
    /// </summary>
    private readonly SortedDictionary<string, TiledCacheUnit> mLoadingUnits = new(StringComparer.Ordinal);
    private bool mDelayLoading;

    /// <summary>Holds back requests while the map moves. Clearing it takes effect a moment later.</summary>
    public bool isAutoDelay
    {
        get => mDelayLoading;
        set
        {
            if (value)
                StopRoutine(nameof(AutoCooldown));
            else
                StartRoutine(nameof(AutoCooldown), AutoCooldown());
            mDelayLoading |= value;
        }
    }

    protected override string NodeName => "_TiledStorgeCacheData";

    public static void RequestTiledCacheData(int tile_x, int tile_y) => TcpMsger.SendLogicData(new CTS_GAMECMD_BROWSE_WORLD_T
    {
        nPosXBegin3 = (uint)(tile_x * _CAPACITY),
        nPosYBegin4 = (uint)(tile_y * _CAPACITY),
        nPosXEnd5 = (uint)((tile_x + 1) * _CAPACITY),
        nPosYEnd6 = (uint)((tile_y + 1) * _CAPACITY),
    });

    /// <summary>
    /// The unit of a block. The search ends at the first empty slot, which a missing block takes; with none, the block furthest
    /// away gives way. A block that is not cached is requested unless the map moves.
    /// </summary>
    public TiledCacheUnit? LoadUnit(int tile_x, int tile_y, out UnitStatus state)
    {
        int free = NoSlot;
        for (int slot = 0; slot < mCacheUnits.Length && free == NoSlot; slot++)
        {
            if (mCacheUnits[slot] is not { } held)
                free = slot;
            else if (held.tx == tile_x && held.ty == tile_y)
                return Found(held, out state);
        }

        state = TcpMsger.tcpstate == TcpSate.nothing ? UnitStatus.None : UnitStatus.Loading;
        if (state == UnitStatus.None || mDelayLoading)
            return null;

        int taken = free != NoSlot ? free : Furthest(tile_x, tile_y);
        if (mCacheUnits[taken] is { } evicted)
            DropKey(evicted);

        // A copy of the block beyond the free slot would be hidden by the new one, and wait for a reply that fills the new one.
        Forget(held => held.tx == tile_x && held.ty == tile_y, redraw: false);
        var unit = mCacheUnits[taken] ??= new TiledCacheUnit();
        unit.Take(tile_x, tile_y);
        if (mLoadingUnits.TryAdd(KeyOf(tile_x, tile_y), unit))
            RequestTiledCacheData(tile_x, tile_y);
        return unit;
    }

    /// <summary>The status of a tile's block. Unlike the card lookups, this may request it.</summary>
    public UnitStatus GetTileStatus(int X, int Y) => LoadUnit(X / _CAPACITY, Y / _CAPACITY, out var state)?.st ?? state;

    public UnitStatus GetCity(int X, int Y, out TiledCityEntry? CityCard) => Look(X, Y, unit => unit.CityCards, out CityCard);

    public UnitStatus GetResCity(int X, int Y, out TiledResEntry? ResCard) => Look(X, Y, unit => unit.ResCards, out ResCard);

    public UnitStatus GetOtherTile(int X, int Y, out TiledOtherEntry? OtherCard) =>
        Look(X, Y, unit => unit.OtherTileCards, out OtherCard);

    /// <summary>The card that a tile shows: its city, else its field, else its special tile.</summary>
    public TileCard? GetCard(int X, int Y)
    {
        GetCity(X, Y, out var city);
        GetResCity(X, Y, out var resource);
        GetOtherTile(X, Y, out var special);
        return city ?? (TileCard?)resource ?? special;
    }

    /// <summary>Redraws nothing: the views that wait for the block ask again on every frame.</summary>
    public void ProcessMapCacheCity(byte[] data)
    {
        var reader = new WireReader(data);
        var head = reader.Read<STC_GAMECMD_BROWSE_WORLD_T>();
        if (mLoadingUnits.Remove(KeyOf((int)(head.nPosXBegin2 / _CAPACITY), (int)(head.nPosYBegin3 / _CAPACITY)), out var unit))
            unit.Fill(head, reader);
    }

    /// <summary>Forgets every block, and every request that is out, so that what is in view is fetched again.</summary>
    public void GPSRefreshAllUnit()
    {
        mLoadingUnits.Clear();
        Forget(_ => true);
    }

    /// <summary>Forgets a tile's block and the four that share an edge with it.</summary>
    public void GPSDisbandUnit(int nPosX, int nPosY)
    {
        if (WorldGrid.Contains(nPosX, nPosY))
            Forget(unit => unit.DistanceTo(nPosX / _CAPACITY, nPosY / _CAPACITY) <= 1);
    }

    public void RefreshSiegeCity(int PosX, int PosY, byte Occupy) =>
        Correct(PosX, PosY, (unit, index) => unit.CityCards[index]?.Siege = Occupy);

    public void RefreshWorldRes(int PosX, int PosY, byte Occupy) =>
        Correct(PosX, PosY, (unit, index) => unit.ResCards[index]?.Occupy = Occupy);

    public void RefreshOtherTileOccupy(int PosX, int PosY, byte Occupy) =>
        Correct(PosX, PosY, (unit, index) => unit.OtherTileCards[index]?.nExtData2 = Occupy);

    public void RefreshOtherTile(int PosX, int PosY) => Correct(PosX, PosY, change: null);

    /// <summary>Drops a field's card without a redraw, and says whether there was one.</summary>
    public bool DeleteWorldResCity(int X, int Y)
    {
        GetResCity(X, Y, out var card);
        if (card != null)
            UnitAt(X, Y)!.ResCards[IndexOf(X, Y)] = null;
        return card != null;
    }

    private static TiledCacheUnit Found(TiledCacheUnit unit, out UnitStatus state)
    {
        state = UnitStatus.Loading;
        return unit;
    }

    /// <summary>The slot whose block is furthest from the given one; of several, the first.</summary>
    private int Furthest(int tile_x, int tile_y)
    {
        int furthest = 0;
        for (int slot = 1; slot < mCacheUnits.Length; slot++)
        {
            if (mCacheUnits[slot]!.DistanceTo(tile_x, tile_y) > mCacheUnits[furthest]!.DistanceTo(tile_x, tile_y))
                furthest = slot;
        }

        return furthest;
    }

    /// <summary>Forgets the request of a unit that gives up its block, if that is still out.</summary>
    private void DropKey(TiledCacheUnit unit)
    {
        string key = KeyOf(unit.tx, unit.ty);
        if (mLoadingUnits.TryGetValue(key, out var waiting) && waiting == unit)
            mLoadingUnits.Remove(key);
    }

    private TiledCacheUnit? FindUnit(int tile_x, int tile_y)
    {
        foreach (var unit in mCacheUnits)
        {
            if (unit?.tx == tile_x && unit.ty == tile_y)
                return unit;
        }

        return null;
    }

    private TiledCacheUnit? UnitAt(int x, int y) => WorldGrid.Contains(x, y) ? FindUnit(x / _CAPACITY, y / _CAPACITY) : null;

    private UnitStatus Look<T>(int x, int y, Func<TiledCacheUnit, T?[]> cardsOf, out T? card) where T : TileCard
    {
        var unit = UnitAt(x, y);
        card = unit is { st1: UnitStatus.ReadyCity } ? cardsOf(unit)[IndexOf(x, y)] : null;
        return unit?.st1 ?? UnitStatus.None;
    }

    private void Correct(int x, int y, Action<TiledCacheUnit, int>? change)
    {
        if (UnitAt(x, y) is not { } unit)
            return;
        if (unit.st1 == UnitStatus.ReadyCity)
            change?.Invoke(unit, IndexOf(x, y));
        DisbandForUnpack1();
    }

    private void Forget(Predicate<TiledCacheUnit> test, bool redraw = true)
    {
        for (int slot = 0; slot < mCacheUnits.Length; slot++)
        {
            if (mCacheUnits[slot] is { } unit && test(unit))
            {
                DropKey(unit);
                mCacheUnits[slot] = null;
            }
        }

        if (redraw)
            DisbandForUnpack1();
    }

    private IEnumerable<Wait> AutoCooldown()
    {
        yield return Wait.Seconds(CooldownSeconds);
        mDelayLoading = false;
    }
}
