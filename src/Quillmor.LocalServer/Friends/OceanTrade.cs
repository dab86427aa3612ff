using FetchResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FETCH_WISH_TREE_T.enum_rst;
using LoadResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_WATER_WISH_TREE_T.enum_rst;

namespace Quillmor.LocalServer.Friends;

/// <summary>
/// Friends load goods onto each other's ships; the owner may load again after each wait, so that a friendless player can
/// fill the ship. A full ship sails, and its owner claims the diamonds that it brings home.
/// </summary>
public static class OceanTrade
{
    private const string Table = "server/ocean_trade";
    private const string VoyageColumn = "VoyageSeconds", WaitColumn = "WaitSeconds", LogColumn = "LogSize";

    /// <summary>The slots of the ocean window, which a full load fills.</summary>
    public const uint FullLoad = 6;

    /// <summary>Comes home with the diamonds that the window draws as "x2".</summary>
    public const uint Diamonds = 2;

    private const uint DefaultVoyage = 7200, DefaultWait = 600, DefaultLog = 20;

    public static (uint Voyage, uint Wait, uint Log) Settings(GameTables tables)
    {
        var row = tables.Rows(Table).FirstOrDefault();
        return row == null
            ? (DefaultVoyage, DefaultWait, DefaultLog)
            : (row.UInt(VoyageColumn), row.UInt(WaitColumn), row.UInt(LogColumn));
    }

    public static TradingShip Ship(this Player player) => player.Get<TradingShip>();

    public static Voyage? VoyageOf(Player player) => player.Timers<Voyage>().FirstOrDefault();

    /// <summary>
    /// In port, not full, and not yet loaded by the player this trip; the owner's own answer is the window's. A ship's window
    /// leaves the commander's level to the client, whose warning names the level that loading another's ship takes.
    /// </summary>
    public static bool ShipTakesLoad(Player player, Player owner)
    {
        if (player == owner)
            return MayLoadOwn(owner);
        var ship = owner.Ship();
        return player.IsFriendOf(owner) && InPort(owner) && ship.Goods < FullLoad && !ship.LoadedBy.Contains(player.Id);
    }

    /// <summary>The ship takes a load and the player has the level for it: only then do a port's row and the log mark it.</summary>
    public static bool MayLoad(Player player, Player owner) =>
        ShipTakesLoad(player, owner) && (player == owner || ReachesLoadLevel(player));

    /// <summary>Another player's ship takes goods only from a commander of the "cmndef" level on; the own ship at any level.</summary>
    public static bool ReachesLoadLevel(Player player) =>
        player.Character.Level >= player.Tables.GetCmnDefNum(CMN_DEF.WATER_PLAYER_LEVEL);

    /// <summary>A voyage that is due ends before anything reads the ship, so that a ship at sea never reads 0 s.</summary>
    internal static void SettleVoyage(Player owner)
    {
        if (VoyageOf(owner) is { } voyage && voyage.SecondsLeft(owner.World) == 0)
        {
            voyage.Cancel(owner.World);
            voyage.End(owner.World);
        }
    }

    [Handles(GAME_MSG.GAMECMD_GET_WISH_TREE)]
    public static STC_GAMECMD_GET_WISH_TREE_T GetOwn(Player player)
    {
        SettleVoyage(player);
        var ship = player.Ship();
        var reply = new STC_GAMECMD_GET_WISH_TREE_T { nWateredNum3 = Math.Min(ship.Goods, FullLoad) };
        if (ship.Unclaimed)
            reply.bCanFetch2 = 1;
        else if (VoyageOf(player) is { } voyage)
            reply.nRipeLeftTime4 = voyage.SecondsLeft(player.World);
        else if (WaitOf(player) is { } wait)
            reply.nWaterLeftTime5 = Math.Max(1, wait.SecondsLeft(player.World));
        else
            reply.bCanWater1 = 1;
        return reply;
    }

    /// <summary>Answers for any account, non-friends and the player's own included: every card has a Port button.</summary>
    [Handles(GAME_MSG.GAMECMD_GET_OTHER_WISH_TREE)]
    internal static STC_GAMECMD_GET_OTHER_WISH_TREE_T GetOther(Player player, CTS_GAMECMD_GET_OTHER_WISH_TREE_T request)
    {
        if (player.World.FindPlayer(request.nObjID3) is not { } owner)
            return new() { nObjID1 = request.nObjID3, szName7 = [] };
        SettleVoyage(owner);
        var ship = owner.Ship();
        return new()
        {
            nObjID1 = owner.Id,
            bCanWater2 = Convert.ToByte(ShipTakesLoad(player, owner)),
            bRipe3 = Convert.ToByte(ship.Unclaimed),
            nWateredNum4 = Math.Min(ship.Goods, FullLoad),
            nRipeLeftTime5 = VoyageOf(owner)?.SecondsLeft(player.World) ?? 0,
            szName7 = owner.Character.Name.ToUtf8(),
        };
    }

    [Handles(GAME_MSG.GAMECMD_WATER_WISH_TREE)]
    public static STC_GAMECMD_WATER_WISH_TREE_T Load(Player player, CTS_GAMECMD_WATER_WISH_TREE_T request)
    {
        var owner = player.World.FindPlayer(request.nObjID3) ?? throw Refuse(LoadResult.ALREADY_WATERED);
        SettleVoyage(owner);
        var ship = owner.Ship();
        Require(!ship.Unclaimed, LoadResult.ALREADY_RIPE);
        Require(VoyageOf(owner) == null, LoadResult.BEGIN_RIPEN);
        var world = player.World;
        var (voyage, wait, logSize) = Settings(player.Tables);
        if (player == owner)
        {
            Require(WaitOf(owner) == null, LoadResult.WATER_IN_CD);
        }
        else
        {
            // Only a friend may load, once a trip.
            Require(player.IsFriendOf(owner) && !ship.LoadedBy.Contains(player.Id), LoadResult.ALREADY_WATERED);
            Require(ReachesLoadLevel(player), LoadResult.LEVEL_LIMIT);
            ship.LoadedBy.Add(player.Id);
            ship.Log.Add(new ShipLoad(player.Id, world.Now));
            if (ship.Log.Count > logSize)
                ship.Log.RemoveRange(0, ship.Log.Count - (int)logSize);
        }

        ship.Goods++;
        if (ship.Goods >= FullLoad)
        {
            WaitOf(owner)?.Cancel(world);
            owner.Start(new Voyage(), voyage);
            if (player != owner)
                owner.Notify(GAME_MSG.GAMECMD_WISH_TREE_WAIT_RIPEN, new STC_GAMECMD_WISH_TREE_WAIT_RIPEN_T());
        }
        else if (player == owner)
        {
            owner.Start(new LoadingWait(), wait);
        }

        return new() { nObjID2 = owner.Id };
    }

    /// <summary>The client adds the diamonds itself. The ship starts its next trip empty.</summary>
    [Handles(GAME_MSG.GAMECMD_FETCH_WISH_TREE)]
    public static STC_GAMECMD_FETCH_WISH_TREE_T Claim(Player player)
    {
        SettleVoyage(player);
        var ship = player.Ship();
        Require(ship.Unclaimed, FetchResult.NOT_RIPE);
        (ship.Unclaimed, ship.Goods) = (false, 0);
        ship.LoadedBy.Clear();
        player.Grant(Goods.Diamonds(Diamonds), Booking.ByClient);
        return new() { nDiamond2 = Diamonds };
    }

    /// <summary>The loads by others, newest first.</summary>
    [Handles(GAME_MSG.GAMECMD_GET_WISH_TREE_LOG)]
    internal static Message<STC_GAMECMD_GET_WISH_TREE_LOG_T> GetLog(Player player)
    {
        var world = player.World;
        List<WishTreeLog> entries = [.. player.Ship().Log.AsEnumerable().Reverse()
            .Where(load => world.FindPlayer(load.By) != null)
            .Select(load => (load, loader: world.Player(load.By)))
            .Select(it => new WishTreeLog
            {
                AccountID1 = it.loader.Id,
                nTime2 = (uint)Math.Max(0, it.load.At),
                szName4 = it.loader.Character.Name.ToUtf8(),
                szGuildName6 = it.loader.Character.AllianceName.ToUtf8(),
                bCanWater7 = Convert.ToByte(MayLoad(player, it.loader)),
            })];
        return new STC_GAMECMD_GET_WISH_TREE_LOG_T { nNum2 = (uint)entries.Count }.With(entries);
    }

    private static LoadingWait? WaitOf(Player player) => player.Timers<LoadingWait>().FirstOrDefault();

    private static bool InPort(Player owner) => !owner.Ship().Unclaimed && VoyageOf(owner) == null;

    private static bool MayLoadOwn(Player owner) => InPort(owner) && WaitOf(owner) == null;
}
