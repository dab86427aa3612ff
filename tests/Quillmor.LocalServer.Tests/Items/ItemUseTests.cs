/*
 * Tests buying and using items: what each kind gives, what refusals leave untouched, and moves,
 * names and portraits. Most tests take a snapshot of a player's possessions as names with counts,
 * act by request, and compare the differences with a short text such as "Oil +30000". Result codes
 * are read from the start of the reply, whatever its type. Blockade takes part as a listener on
 * the server that can veto moves and shields and records the tiles a city has left. Several tests
 * restart the server before the last check, so they cover saving as well.
 */
using System.Buffers.Binary;
using Quillmor.LocalServer.Items;

namespace Quillmor.LocalServer.Tests.Items;

public sealed class ItemUseTests : IDisposable
{
    /// <summary>
    /// Only these commands are compared, so unrelated notices do not disturb a test. The status
    /// notice is among them: the attack boost lists none, so receiving one would fail that case.
    /// </summary>
    private static readonly GAME_MSG[] AboutGoods =
    [
        GAMECMD_GET_ITEM, GAMECMD_NEW_ITEM, GAMECMD_NEW_EQUIPMENT, GAMECMD_GET_ARMY, GAMECMD_GET_SIMPLE_CHAR_ATB,
        GAMECMD_NEW_STATUS,
    ];

    private readonly TestServer server = new();
    private readonly TestClient client;

    public ItemUseTests() => client = server.NewPlayer();

    public void Dispose() => server.Dispose();

    /// <summary>The item, what it changes besides being used up, and the notices that carry the gain.</summary>
    [Theory]
    [InlineData(1201, "attack boost +28800")]
    [InlineData(2032, "Oil +30000", GAMECMD_GET_SIMPLE_CHAR_ATB)]
    [InlineData(4002, "2022 +1, 2032 +1, 2042 +1, 3004 +2, 50000 +3, 8000 +10", GAMECMD_NEW_ITEM)]
    [InlineData(4102, "8000 +3, pieces +1", GAMECMD_NEW_ITEM, GAMECMD_NEW_EQUIPMENT)]
    [InlineData(5004, "ships 4/105 +20", GAMECMD_GET_ARMY)]
    [InlineData(9001, "experience +50, level +1", GAMECMD_GET_SIMPLE_CHAR_ATB)]
    [InlineData(100001, "Energy +10", GAMECMD_GET_SIMPLE_CHAR_ATB)]
    public void Each_gain_arrives_once_and_survives_a_restart(uint item, string gain, params GAME_MSG[] notices)
    {
        // Two are given and one is used, so the bag still holds the item and the change reads -1.
        Give(item, 2);
        var before = Possessions(client);

        Assert.Equal(0, Use(item));

        Assert.Equal(notices, client.Notices().Select(notice => notice.Command).Where(AboutGoods.Contains));
        server.Restart();
        // The used item is added to the expected text. For 2032 this gives "2032 -1" and "Oil
        // +30000", sorted the same way as the real changes.
        Assert.Equal(Sorted($"{item} -1, {gain}".Split(", ")), Changes(before, Possessions(server.LogInAgain(client))));
    }

    [Fact]
    public void A_chests_reply_lists_what_it_gave_items_first_then_equipment()
    {
        Give(4002, 2);
        Give(4102);
        static string Listed(WireReader reader, uint count) =>
            string.Join(" ", reader.Read<ItemUnit>(count).Select(unit => $"{unit.nExcelID1}x{unit.nNum2}"));

        // Two chests are opened in one request, so the amounts are double those of a single chest
        // and are merged into one entry per item.
        var chests = new WireReader(client.Ask(new CTS_GAMECMD_USE_ITEM_BOX_T { nExcelID3 = 4002, nNum4 = 2 }).Body);
        var opened = chests.Read<STC_GAMECMD_USE_ITEM_BOX_T>();
        Assert.Equal("2022x2 2032x2 2042x2 3004x4 8000x20 50000x6", Listed(chests, opened.nItemUnitNum4));

        ulong[] Pieces() => client.Read(player => Holdings.Of(player).Equipment.Select(piece => piece.Id).ToArray());
        var before = Pieces();
        var salvage = new WireReader(client.Ask(new CTS_GAMECMD_USE_ITEM_BOX_RAND_T { nExcelID3 = 4102, nNum4 = 1 }).Body);
        var drawn = salvage.Read<STC_GAMECMD_USE_ITEM_BOX_RAND_T>();
        // The piece is drawn at random, so it is identified as the one id that was not there
        // before.
        ulong id = Pieces().Except(before).Single();
        var piece = client.Read(player => Holdings.Of(player).Equipment.Single(piece => piece.Id == id).ExcelId);
        // The reader moves forward with each read and the tuple is evaluated from left to right:
        // first the items, then the equipment, and only then the check that no bytes remain.
        Assert.Equal(("8000x3", $"{piece}x1", 0), (Listed(salvage, drawn.nItemUnitNum4), Listed(salvage, drawn.nEquipUnitNum5),
            salvage.Remaining));
    }

    [Fact]
    public void Everything_on_sale_that_the_bag_can_use_up_is_bought_and_used()
    {
        client.Stage(player => player.Grant(Goods.Diamonds(1_000_000)));
        uint[] usable =
            client.Read(player => player.Tables.ShopInfo_Map.Keys.Where(id => CommandFor(player, id) != null).ToArray());

        // Assert.All passes on an empty list, so this makes sure that something was tested.
        Assert.NotEmpty(usable);
        Assert.All(usable, item => Assert.Equal((0, 0), (Buy(item, 1), Use(item))));
    }

    [Fact]
    public void Buying_first_costs_the_price_and_leaves_the_bag_alone()
    {
        var before = Possessions(client);

        var reply = client.Ask(new CTS_GAMECMD_USE_ITEM_RESOURCE_T { nExcelID3 = 2022, nNum4 = 2, bBuyFirst5 = 1 });

        // Two units are bought for 110 diamonds and opened at once; item 2022 does not appear
        // among the changes.
        Assert.Equal(110u, reply.As<STC_GAMECMD_USE_ITEM_RESOURCE_T>().nDiamond5);
        Assert.Equal(["Diamond -110", "Iron +60000"], Changes(before, Possessions(client)));
    }

    [Fact]
    public void Refused_purchases_and_uses_change_nothing()
    {
        var before = Possessions(client);
        int Open(uint item, uint count, byte buyFirst) =>
            Result(new CTS_GAMECMD_USE_ITEM_RESOURCE_T { nExcelID3 = item, nNum4 = count, bBuyFirst5 = buyFirst });

        // 2^31 medals at 10 diamonds would be free if the price were computed in 32 bits.
        Assert.Equal([-10, -10, -1, -1], [Buy(8000, 31), Buy(8000, 1u << 31), Buy(8000, 0), Buy(52000, 1)]);
        // Item 999 is unknown, 9001 gives experience and does not belong under the resource
        // command, and a count of 0 is refused like one that exceeds the bag.
        Assert.Equal([-1, -2, -10, -10, -20],
            [Open(999, 1, 0), Open(9001, 1, 0), Open(2021, 0, 0), Open(2021, 2, 0), Open(2026, 1, 1)]);
        Assert.Empty(Changes(before, Possessions(client)));
    }

    [Fact]
    public void A_city_moves_only_to_a_free_tile_and_not_against_a_veto()
    {
        var (home, neighbour) = (Where(client), Where(server.NewPlayer("Neighbour")));
        var free = client.Read(player => player.World.Map.FindFreeTile(new(20, 20))!.Value);
        int MoveTo(Position tile) =>
            Result(new CTS_GAMECMD_USE_ITEM_MOVE_T { nExcelID3 = 6000, nPosX4 = tile.X, nPosY5 = tile.Y });
        int Drift() => Result(new CTS_GAMECMD_USE_ITEM_MOVE_RAND_T { nExcelID3 = 6001 });
        Give(6001);

        // Occupied tiles, the player's own included, and coordinates outside the map are refused
        // alike. Valid coordinates end at Map.Size - 1.
        Assert.All([home, neighbour, new(Map.Size, 5), new(5, uint.MaxValue)], tile => Assert.Equal(-3, MoveTo(tile)));
        client.Stage(player => player.Get<Blockade>().IsOn = true);
        // The veto stops both ways of moving and item 1101, while 1020 still works, so it does not
        // block status items in general.
        Assert.Equal([-99, -99, -2, 0], [MoveTo(free), Drift(), Use(1101), Use(1020)]);
        client.Stage(player => player.Get<Blockade>().IsOn = false);
        // The home tile is free by now, so the second move fails for want of the item: the one in
        // the bag survived the refusals and went on the first move. The drift item follows the
        // same course.
        Assert.Equal([0, -10, 0, -10, 0], [MoveTo(free), MoveTo(home), Drift(), Drift(), Use(1101)]);

        server.Restart();
        var again = server.LogInAgain(client);
        // One entry for each move that took place, in order: from home to the chosen tile, then
        // from there to a random one. The vetoed moves left no entry.
        Assert.Equal([home, free], again.Read(player => player.Get<Blockade>().Left.ToArray()));
        Assert.True(again.Read(player =>
            player.World.Map.IsFree(free) && player.World.Map.At(player.Character.Position) is CityTile));
    }

    [Fact]
    public void A_new_name_and_portrait_are_checked_and_kept()
    {
        // The value of whose is cast without a check, so the test can also send 3, which is
        // refused with -1.
        int Rename(string name, uint whose = 1) => Result(new CTS_GAMECMD_CHANGE_NAME_T
        {
            nType3 = (CTS_GAMECMD_CHANGE_NAME_T.enum_rst)whose,
            Len4 = name.ToUtf8().Length,
            szName5 = name.ToUtf8(),
        });
        int Sit(uint head) => Result(new CTS_GAMECMD_CHANGE_HEAD_ID_T { nExcelID3 = 7002, nHeadID4 = head });
        client.Stage(player => Characters.CreateComputer(player.World, "Rival", 1));
        // Tried before the items are granted, so both are refused although the name and the
        // portrait are acceptable.
        Assert.Equal([-2, -10], [Rename("Nemo"), Sit(2)]);
        client.Stage(player => player.Grant(Goods.Item(7000) + Goods.Item(7001) + Goods.Item(7002)));

        // An empty name, one with a space and one of 33 characters are refused for their form,
        // before anyone is looked up.
        Assert.All(["", "two words", new string('x', 33)], name => Assert.Equal(-1000, Rename(name)));
        // Names are compared without regard to case, so "RIVAL" collides with Rival; the player's
        // own present name counts as taken too.
        Assert.Equal([-10, -10, -20, -1],
            [Rename("RIVAL"), Rename("Tester"), Rename("Nemo", whose: 2), Rename("Nemo", whose: 3)]);
        Assert.Equal([-11, -1, -1], [Sit(1), Sit(0), Sit(5)]);
        Assert.Equal([0, 0], [Rename("Nemo"), Sit(4)]);

        // The lookup by name must follow the change: the new name is found in any case and the old
        // one no longer leads anywhere.
        Assert.True(client.Read(player =>
            player.World.FindPlayer("nemo") == player && player.World.FindPlayer("Tester") == null));
        server.Restart();
        // Items 7000 and 7002 were used once, by the calls that succeeded, and 7001 is untouched
        // because its rename was refused.
        Assert.Equal(("Nemo", 4u, 0u, 1u), server.LogInAgain(client).Read(it =>
            (it.Character.Name, it.Character.HeadId, it.Bag.CountOf(7000) + it.Bag.CountOf(7002), it.Bag.CountOf(7001))));
    }

    /// <summary>
    /// Returns the command under which an item is used, or null when it is not one of these kinds.
    /// Everything_on_sale filters on that null, whereas Use expects a value and throws without one.
    /// </summary>
    private static GAME_MSG? CommandFor(Player player, uint item) => (UseItemType)player.Tables.GetItemInfo(item).UseType switch
    {
        UseItemType.STATUS => GAMECMD_USE_ITEM_STATUS,
        UseItemType.RESOURCE => GAMECMD_USE_ITEM_RESOURCE,
        UseItemType.CHEST => GAMECMD_USE_ITEM_BOX,
        UseItemType.RANDOMCHEST => GAMECMD_USE_ITEM_BOX_RAND,
        UseItemType.ARMYCHEST => GAMECMD_USE_ITEM_ARMY,
        UseItemType.EXP => GAMECMD_USE_ITEM_EXP,
        UseItemType.ENERGY => GAMECMD_USE_ITEM_ENERGY,
        _ => null,
    };

    private static Position Where(TestClient of) => of.Read(player => player.Character.Position);

    private static Dictionary<string, long> Possessions(TestClient of) => of.Read(player =>
    {
        // Flattens everything counted into one dictionary, so the names have to be unique. A boost
        // that is not running counts as 0 seconds.
        var held = Holdings.Of(player);
        (string Name, long Count)[] all =
        [
            ("level", held.Level), ("experience", held.Experience), ("pieces", held.Equipment.Count),
            ("attack boost", player.FindStatus(STATUS_DETAIL_TYPE.ATK_BOOST)?.SecondsLeft(player.World) ?? 0),
            .. held.Balances.Select(it => ($"{it.Key}", (long)it.Value)),
            .. held.Items.Select(it => ($"{it.Key}", (long)it.Value)),
            .. held.Ships.Select(it => ($"ships {it.Kind}/{it.Level}", (long)it.Count)),
        ];
        return all.ToDictionary();
    });

    /// <summary>
    /// Takes the names from both snapshots and counts a missing one as 0, so things that appeared
    /// or vanished show up too. A count going from 2 to 1 gives "4002 -1"; unchanged ones are
    /// dropped.
    /// </summary>
    private static string[] Changes(Dictionary<string, long> before, Dictionary<string, long> after) => Sorted(
        from name in before.Keys.Union(after.Keys)
        let change = after.GetValueOrDefault(name) - before.GetValueOrDefault(name)
        where change != 0
        select $"{name} {change:+0;-0}");

    /// <summary>
    /// Ordinal order does not depend on the machine's culture, so expected and actual lines sort
    /// alike.
    /// </summary>
    private static string[] Sorted(IEnumerable<string> lines) => [.. lines.Order(StringComparer.Ordinal)];

    private void Give(uint item, uint count = 1)
    {
        client.Stage(player => player.Grant(Goods.Item(item, count)));
        // Discards the notices of the gift, so that those seen later come from the use itself.
        client.Notices();
    }

    private int Buy(uint item, uint count) => Result(new CTS_GAMECMD_BUY_ITEM_T { nExcelID3 = item, nNum4 = count });

    /// <summary>The requests all begin alike, so one record serves under each command.</summary>
    private int Use(uint item)
    {
        // The command is looked up on the server and written over the one the record would
        // normally carry.
        var command = client.Read(player => CommandFor(player, item)!.Value);
        return Result(new CTS_GAMECMD_USE_ITEM_STATUS_T { nGameCmd2 = command, nExcelID3 = item, nNum4 = 1 });
    }

    /// <summary>
    /// The replies used here begin with the result as a 32-bit little-endian number, so one reader
    /// serves them all and negative codes come through intact.
    /// </summary>
    private int Result<T>(T request) where T : struct => BinaryPrimitives.ReadInt32LittleEndian(client.Ask(request).Body);
}

/// <summary>Stands in for the marches: it vetoes moves and shields while it is on, and notes the tiles that were left.</summary>
internal sealed class Blockade : PlayerState
{
    public bool IsOn { get; set; }

    /// <summary>
    /// Kept with the player's state; the test reads it again after a restart.
    /// </summary>
    public List<Position> Left { get; } = [];

    [On]
    internal static void OnMoving(CityMoving request) => Judge(request);

    [On]
    internal static void OnShield(ShieldRequested request) => Judge(request);

    /// <summary>
    /// Runs for moves that were carried out, and From is the tile the city stood on before.
    /// </summary>
    [On]
    internal static void OnMoved(CityMoved moved) => moved.Player.Get<Blockade>().Left.Add(moved.From);

    /// <summary>
    /// Both requests share ItemRequest, so one method can veto either. The player sees -99 for a
    /// refused move and -2 for a refused shield.
    /// </summary>
    private static void Judge<T>(T request) where T : ItemRequest<T>
    {
        if (request.Player.Get<Blockade>().IsOn)
            request.Veto();
    }
}
