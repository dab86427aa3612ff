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

    // A request is awaited only by the unit in its slot, so a reply that comes after an eviction finds nothing to fill.
    private readonly TiledCacheUnit?[] mCacheUnits = new TiledCacheUnit?[CACHE_CAPACITY];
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

    /// <summary>The unit of a block. A missing one is requested, in place of the furthest if the cache is full.</summary>
    public TiledCacheUnit? LoadUnit(int tile_x, int tile_y, out UnitStatus state)
    {
        var unit = FindUnit(tile_x, tile_y);
        state = unit == null && TcpMsger.tcpstate == TcpSate.nothing ? UnitStatus.None : UnitStatus.Loading;
        if (unit != null || state == UnitStatus.None || mDelayLoading)
            return unit;

        int slot = mCacheUnits.Index().MaxBy(held => held.Item?.DistanceTo(tile_x, tile_y) ?? int.MaxValue).Index;
        RequestTiledCacheData(tile_x, tile_y);
        return mCacheUnits[slot] = new TiledCacheUnit(tile_x, tile_y);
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
        if (FindUnit((int)(head.nPosXBegin2 / _CAPACITY), (int)(head.nPosYBegin3 / _CAPACITY)) is { st: UnitStatus.Loading } unit)
            unit.Fill(head, reader);
    }

    /// <summary>Forgets every block, so that what is in view is fetched again.</summary>
    public void GPSRefreshAllUnit() => Forget(_ => true);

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
        UnitAt(X, Y)?.ResCards[IndexOf(X, Y)] = null;
        return card != null;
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
        card = unit == null ? null : cardsOf(unit)[IndexOf(x, y)];
        return unit?.st1 ?? UnitStatus.None;
    }

    private void Correct(int x, int y, Action<TiledCacheUnit, int>? change)
    {
        if (UnitAt(x, y) is not { } unit)
            return;
        change?.Invoke(unit, IndexOf(x, y));
        DisbandForUnpack1();
    }

    private void Forget(Predicate<TiledCacheUnit> test)
    {
        for (int slot = 0; slot < mCacheUnits.Length; slot++)
        {
            if (mCacheUnits[slot] is { } unit && test(unit))
                mCacheUnits[slot] = null;
        }

        DisbandForUnpack1();
    }

    private IEnumerable<Wait> AutoCooldown()
    {
        yield return Wait.Seconds(CooldownSeconds);
        mDelayLoading = false;
    }
}
