/*
 * Checks how a player's holdings change through grants, charges and passing time, and what the
 * client is told about it. A test changes the player inside Stage or Read, moves the clock with
 * Skip where time matters, then compares the drained notices with the holdings. xUnit builds a new
 * instance for each test, so each has its own server and player, and Dispose ends that server.
 */
namespace Quillmor.LocalServer.Tests.Economy;

public sealed class GoodsTests : IDisposable
{
    private const uint Item = 8002;
    private static readonly Goods Parcel = Goods.Item(Item, 3) + Goods.Equipment(101) + Goods.Ships(3, 2, 5);

    private readonly TestServer server = new();
    private readonly TestClient client;

    public GoodsTests() => client = server.NewPlayer();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Gains_are_told_as_increments_before_the_notices_and_totals_come_last()
    {
        // Goods booked by the client bring no notices, but they do count: the 5 ships here and the
        // 5 granted below make the 10 in the army total.
        client.Stage(player => player.Grant(Parcel, Booking.ByClient));
        Assert.Empty(client.Notices());
        uint diamonds = client.Holdings[GoodKind.Diamond];

        client.Stage(player =>
        {
            player.Grant(Parcel + Goods.Diamonds(10));
            player.Notify(Errands.Done, new ErrandReply());
        });

        var notices = client.Notices();
        Assert.Equal(
            [GAMECMD_NEW_ITEM, GAMECMD_NEW_EQUIPMENT, Errands.Done, GAMECMD_GET_SIMPLE_CHAR_ATB, GAMECMD_GET_ARMY, GAMECMD_UPLOAD_SHADOW],
            notices.Select(notice => notice.Command));
        Assert.Equal([new ItemUnit { nExcelID1 = Item, nNum2 = 3 }], notices[0].ListAfter<STC_GAMECMD_NEW_ITEM_T, ItemUnit>());
        Assert.Equal([client.Holdings.Equipment[^1].ToUnit()], notices[1].ListAfter<STC_GAMECMD_NEW_EQUIPMENT_T, EquipUnit>());
        Assert.Equal(diamonds + 10, notices[3].As<STC_GAMECMD_GET_SIMPLE_CHAR_ATB_T>().nDiamond7);
        Assert.Contains(new ShipStack(3, 2, 10).ToUnit(), notices[4].ListAfter<STC_GAMECMD_GET_ARMY_T, ArmyUnit>());

        // The roster's force figures, as the client would ask for them now.
        Assert.Equal(client.Ask(GAMECMD_UPLOAD_SHADOW).As<STC_GAMECMD_UPLOAD_SHADOW_T>(), notices[5].As<STC_GAMECMD_UPLOAD_SHADOW_T>());
    }

    [Fact]
    public void A_charge_takes_all_or_nothing_and_a_loss_of_items_resends_the_bag()
    {
        client.Stage(player => player.Grant(Parcel, Booking.ByClient));
        // Each price must fail as a whole. 2 + 2 items exceed the 3 held, though either part alone
        // would fit; a 6th ship is missing, though the item is there; 2^16 * 2^16 is 2^32, which
        // would wrap to 0 in 32 bits; the last price is near 2^96, beyond 64 bits as well.
        Goods[] tooDear =
        [
            Goods.Item(Item, 2) + Goods.Item(Item, 2),
            Goods.Item(Item) + Goods.Ships(3, 2, 6),
            Goods.Item(Item) + Goods.Diamonds(1 << 16) * (1 << 16),
            Goods.Diamonds(uint.MaxValue) * uint.MaxValue * uint.MaxValue,
        ];

        Assert.All(tooDear, price => Assert.False(client.Read(player => player.TryCharge(price))));
        // Charging all 3 items works only if the refused prices took none of them.
        Assert.True(client.Read(player => player.TryCharge(Goods.Item(Item, 3))));

        var bag = Assert.Single(client.Notices());
        Assert.Equal(GAMECMD_GET_ITEM, bag.Command);
        Assert.DoesNotContain(bag.ListAfter<STC_GAMECMD_GET_ITEM_T, ItemUnit>(), unit => unit.nExcelID1 == Item);
        Assert.Throws<ArgumentOutOfRangeException>(() => Goods.Diamonds(-1));
    }

    [Fact]
    public void Experience_carries_over_several_levels_and_stops_at_the_top()
    {
        var levels = client.Read(player => player.Tables.CharLevelExp_Map);

        // The sum pays for level 2, then for level 3, and leaves 1 point over.
        client.Stage(player => player.Grant(Goods.Experience(levels[2].Exp + levels[3].Exp + 1)));
        var told = client.Notices().Last().As<STC_GAMECMD_GET_SIMPLE_CHAR_ATB_T>();
        client.Stage(player => player.Grant(Goods.Experience(int.MaxValue)));

        Assert.Equal((3u, 1u), (told.nLevel8, told.nExp9));
        // At the highest level the surplus is dropped, so experience reads 0.
        Assert.Equal((levels.Keys.Max(), 0u), (client.Holdings.Level, client.Holdings.Experience));
    }

    [Fact]
    public void Energy_refills_from_the_moment_it_is_spent_and_each_point_is_pushed()
    {
        (uint, uint) EnergyAfter(uint seconds)
        {
            server.Skip(seconds);
            var told = client.Notices().Last(notice => notice.Command == GAMECMD_GET_SIMPLE_CHAR_ATB)
                .As<STC_GAMECMD_GET_SIMPLE_CHAR_ATB_T>();
            return (told.nEnergy10, told.nEnergyLeftTime11);
        }

        server.Skip(1000);
        client.Stage(player => player.TryCharge(Goods.Energy(5)));

        // The 1000 seconds spent at full energy give no head start: a whole interval is still to
        // wait.
        Assert.Equal((15u, Energy.SecondsPerPoint), EnergyAfter(0));
        // Two whole intervals give 2 points, and the odd 10 seconds already count toward the
        // third.
        Assert.Equal((17u, Energy.SecondsPerPoint - 10), EnergyAfter(2 * Energy.SecondsPerPoint + 10));
        Assert.Equal((20u, 0u), EnergyAfter(10 * Energy.SecondsPerPoint));
    }

    [Fact]
    public void Production_is_settled_before_a_charge_and_pushed_every_minute()
    {
        client.Stage(player => player.Get<ErrandBook>().MintsSince = player.World.Now);

        server.Skip(30);
        Assert.Empty(client.Notices());
        // No push has come yet, so the 30 Grail must be worked out at the moment of the charge.
        Assert.True(client.Read(player => player.TryCharge(Goods.Of(GoodKind.Grail, 30))));
        client.Notices();
        server.Skip(30);

        Assert.Equal(GAMECMD_GET_SIMPLE_CHAR_ATB, Assert.Single(client.Notices()).Command);
        Assert.Equal(30u, client.Holdings[GoodKind.Grail]);
    }
}
