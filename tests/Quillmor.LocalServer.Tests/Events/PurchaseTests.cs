/*
 * Checks what a player gets for handing in store receipts, and the free diamond task that pays
 * without a purchase. HandIn sends a receipt as text; its reply only says whether the receipt was
 * accepted, while the credit and the rewards arrive as notices, so the tests look at both. Receipt
 * builds a well-formed text for a pack size, and the order id in it decides whether a purchase is
 * new or a repeat. Claim and Boxes serve the tests of the free task and of the alliance's gifts.
 */
using Quillmor.Core.Protocol.STCCMD;
using Quillmor.Core.Rules;
using Quillmor.LocalServer.Alliance;
using BillResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_STORE_BILL_T.enum_rst;
using ClaimResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FETCH_FREE_DIAMOND_T.enum_rst;
using CreditResult = Quillmor.Core.Protocol.STCCMD.STC_GAMECMD_RECHARGE_DIAMOND_T.enum_rst;

namespace Quillmor.LocalServer.Tests.Events;

public sealed class PurchaseTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public PurchaseTests() => client = server.NewPlayer();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The receipts fail in different ways: a pack size not in the table, a leading zero in the
    /// size, another product prefix, a missing last field, a doubled space that makes an empty
    /// field, and no text at all.
    /// </summary>
    [Theory]
    [InlineData("GPA.1 com.hollowfen.diamonds.2000 com.hollowfen.quillmor token")]
    [InlineData("GPA.1 com.hollowfen.diamonds.050 com.hollowfen.quillmor token")]
    [InlineData("GPA.1 com.Quenmoor.gems.50 com.hollowfen.quillmor token")]
    [InlineData("GPA.1 com.hollowfen.diamonds.50 com.hollowfen.quillmor")]
    [InlineData("GPA.1  com.hollowfen.diamonds.50 com.hollowfen.quillmor token")]
    [InlineData("")]
    public void A_receipt_for_no_pack_of_the_table_is_refused_without_a_credit(string receipt)
    {
        uint diamonds = client.Holdings[GoodKind.Diamond];
        Assert.Equal(BillResult.ADD_BILL_ERR, HandIn(receipt).As<STC_GAMECMD_STORE_BILL_T>().nRst1);
        Assert.DoesNotContain(client.Notices(), notice => notice.Command == GAMECMD_RECHARGE_DIAMOND);
        Assert.Equal(diamonds, client.Holdings[GoodKind.Diamond]);
    }

    [Fact]
    public void Each_order_is_credited_once_and_its_rewards_follow_in_rising_order()
    {
        uint diamonds = client.Holdings[GoodKind.Diamond];
        var tables = client.Read(player => player.Tables);
        var pack = tables.PackOf(PurchaseRules.ProductId(500))!.Value;

        Assert.Equal(BillResult.RST_OK, HandIn(Receipt("GPA.1", 500)).As<STC_GAMECMD_STORE_BILL_T>().nRst1);
        var notices = client.Notices();
        // The indexes 0 and 2 used below hold because the totals filtered out here come after the
        // three notices.
        Assert.Equal([GAMECMD_RECHARGE_DIAMOND, GAMECMD_FIRST_RECHARGE_AWARD, GAMECMD_TOTAL_RECHARGE_AWARD],
            notices.Select(notice => notice.Command).Where(command => command != GAMECMD_GET_SIMPLE_CHAR_ATB));
        var credit = notices[0].As<STC_GAMECMD_RECHARGE_DIAMOND_T>();
        Assert.Equal((CreditResult.RST_OK, 500u, pack.GiftDiamondNum, pack.VIPPoint),
            (credit.nRst1, credit.nAddedDiamond2, credit.nGiftDiamond3, credit.nAddedVipPoint5));
        Assert.Equal(client.Read(player => player.Character.Vip), credit.nVip4);
        var tier = notices[2].As<STC_GAMECMD_TOTAL_RECHARGE_AWARD_T>();
        // Single also demands that a total rising from 0 to 500 passes exactly one tier.
        Assert.Equal(tables.TiersPassed(0, 500).Single().RewardGems, (int)tier.nAwardDiamond2);

        uint gained = 500 + pack.GiftDiamondNum + (uint)tables.FirstBuyReward_Info.Gems + tier.nAwardDiamond2;
        Assert.Equal(diamonds + gained, client.Holdings[GoodKind.Diamond]);
        // Only the pack's own 500 count as bought; the gift and the rewards do not move the total
        // toward the next tier.
        Assert.Equal((500u, pack.VIPPoint), client.Read(player => (player.Character.DiamondsBought, player.Character.VipPoints)));

        HandIn(Receipt("GPA.1", 500));
        // A repeated order brings one notice, a failed credit that still names the pack's 500, and
        // the balance stays as it was.
        var repeat = Assert.Single(client.Notices()).As<STC_GAMECMD_RECHARGE_DIAMOND_T>();
        Assert.Equal((CreditResult.RST_ADD_FAIL, 500u), (repeat.nRst1, repeat.nAddedDiamond2));
        Assert.Equal(diamonds + gained, client.Holdings[GoodKind.Diamond]);

        HandIn(Receipt("GPA.2", 500));
        // The second order lifts the total from 500 to 1000 and so passes another tier, but the
        // first-purchase award is not given again.
        Assert.Equal([GAMECMD_RECHARGE_DIAMOND, GAMECMD_TOTAL_RECHARGE_AWARD],
            client.Notices().Select(notice => notice.Command).Where(command => command != GAMECMD_GET_SIMPLE_CHAR_ATB));
    }

    [Fact]
    public void A_gift_pack_leaves_the_alliance_a_box_only_while_the_setting_is_on()
    {
        client.Stage(player => player.Grant(Goods.Resources(gold: 1_000_000)));
        client.Ask(new CTS_GAMECMD_CREATE_GUILD_T { szGuildName4 = "Ospreys".ToUtf8() });
        ulong guild = client.Read(player => player.Character.AllianceId);
        // With an id of 0 there would be no alliance, and the empty box list below would prove
        // nothing.
        Assert.NotEqual(0ul, guild);
        HandIn(Receipt("GPA.1", 1000));
        Assert.Empty(Boxes(guild));

        var set = client.Ask(new CTS_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T { bIsRechageGuildAward3 = 1 });
        Assert.Equal(1, set.As<STC_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T>().bIsRechageGuildAward2);
        Assert.Equal(1, client.Ask(GAMECMD_GET_IS_RECHARGE_GUILD_AWARD).As<STC_GAMECMD_GET_IS_RECHARGE_GUILD_AWARD_T>()
            .bIsRechageGuildAward2);
        HandIn(Receipt("GPA.2", 1000));
        HandIn(Receipt("GPA.3", 50));
        // One box only: the 1000 pack bought while the setting was off is not made good later, and
        // a pack of 50 leaves none even with the setting on.
        Assert.Equal([1000u], Boxes(guild));
    }

    [Fact]
    public void The_rating_task_pays_once_and_other_kinds_are_not_listed()
    {
        var list = client.Ask(GAMECMD_GET_FREE_DIAMOND_STATUS);
        var task = Assert.Single(list.ListAfter<STC_GAMECMD_GET_FREE_DIAMOND_STATUS_T, FreeDiamondStatus>());
        Assert.Equal(((uint)FreeGemType.RATE, (byte)1, (byte)1), (task.nExcelID1, task.bOnOff2, task.CanFetch4));
        uint diamonds = client.Holdings[GoodKind.Diamond];

        var claim = Claim(FreeGemType.RATE);
        Assert.Equal((ClaimResult.RST_OK, task.nDiamond3), (claim.nRst1, claim.nDiamond3));
        Assert.Equal(diamonds + task.nDiamond3, client.Holdings[GoodKind.Diamond]);
        Assert.Equal(ClaimResult.RST_FETCHED, Claim(FreeGemType.RATE).nRst1);
        Assert.Equal(ClaimResult.RST_NOT_EXISTS, Claim(FreeGemType.TAPJOY).nRst1);
        // A paid task stays in the list and only loses its mark as claimable.
        Assert.Equal(0, client.Ask(GAMECMD_GET_FREE_DIAMOND_STATUS)
            .ListAfter<STC_GAMECMD_GET_FREE_DIAMOND_STATUS_T, FreeDiamondStatus>().Single().CanFetch4);
    }

    private static string Receipt(string order, uint diamonds) =>
        new StoreReceipt(order, PurchaseRules.ProductId(diamonds), "com.hollowfen.quillmor", "token").ToString();

    private Received HandIn(string receipt)
    {
        // The length sent is that of the UTF-8 bytes, not of the characters, so it is taken after
        // the conversion.
        byte[] bill = receipt.ToUtf8();
        return client.Ask(new CTS_GAMECMD_STORE_BILL_T { nBillLen4 = bill.Length, szBill5 = bill });
    }

    private STC_GAMECMD_FETCH_FREE_DIAMOND_T Claim(FreeGemType kind) =>
        client.Ask(new CTS_GAMECMD_FETCH_FREE_DIAMOND_T { nExcelID3 = (uint)kind }).As<STC_GAMECMD_FETCH_FREE_DIAMOND_T>();

    /// <summary>
    /// An alliance without a gift record yields an empty array instead of null, so the tests can
    /// compare the result directly.
    /// </summary>
    private uint[] Boxes(ulong guild) => client.Read(player =>
        player.World.Of<GuildRechargeGifts>().Find(guild)?.Boxes.Select(box => box.PackDiamonds).ToArray() ?? []);
}
