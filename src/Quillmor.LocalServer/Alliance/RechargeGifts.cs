using FetchResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_FETCH_RECHARGE_GUILD_AWARD_T.enum_rst;
using SetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T.enum_rst;

namespace Quillmor.LocalServer.Alliance;

/// <summary>
/// A member who buys a pack that carries an alliance gift, while the setting is on, leaves the rest of the alliance a gift
/// box. What is in it and how long it stays listed come from "server/alliance_gifts"; each member opens it once.
/// </summary>
public static class RechargeGifts
{
    /// <summary>How long a box of a pack without a row of its own stays listed.</summary>
    public const uint ListedSeconds = 24 * 60 * 60;

    private const string PackColumn = "DiamondNum", HoursColumn = "Hours", ItemsColumn = "Items";
    private const int SecondsPerHour = 60 * 60;

    /// <summary>A member bought a pack: their alliance gets its gift box, if the pack carries one and the setting is on.</summary>
    public static void Bought(Player player, RechargeDiamond pack)
    {
        if (pack.AllianceGift != 1 || !player.Get<RechargeGiftSetting>().GivesGifts || player.Guild is not { } guild)
            return;
        var world = player.World;
        var row = player.Tables.Rows("server/alliance_gifts").FirstOrDefault(it => it.UInt(PackColumn) == pack.DiamondNum);
        var gifts = GiftsOf(guild, world);
        gifts.Boxes.RemoveAll(box => box.EndsAt <= world.Now);
        gifts.Boxes.Add(new RechargeGiftBox
        {
            Id = world.NextId(nameof(RechargeGiftBox)),
            GiverId = player.Id,
            PackDiamonds = pack.DiamondNum,
            Contents = row?.Text(ItemsColumn) ?? "",
            EndsAt = world.Now + (row == null ? ListedSeconds : (long)row.UInt(HoursColumn) * SecondsPerHour),
        });
        player.Seen();
    }

    /// <summary>The running boxes that others' purchases brought the player's alliance, oldest first.</summary>
    public static List<RechargeGiftBox> ListedFor(Player player) =>
        player.Guild is { } guild && player.World.Of<GuildRechargeGifts>().Find(guild.Id) is { } gifts
            ? gifts.Boxes.FindAll(box => box.EndsAt > player.World.Now && box.GiverId != player.Id)
            : [];

    [Handles(GAME_MSG.GAMECMD_GET_RECHARGE_GUILD_AWARD)]
    internal static Message<STC_GAMECMD_GET_RECHARGE_GUILD_AWARD_T> List(Player player)
    {
        if (player.Guild is { } guild && player.World.Of<GuildRechargeGifts>().Find(guild.Id) is { } gifts)
            gifts.Boxes.RemoveAll(box => box.EndsAt <= player.World.Now);
        var listed = ListedFor(player);
        return new STC_GAMECMD_GET_RECHARGE_GUILD_AWARD_T { nNum2 = listed.Count }.With(listed.Select(box => new RechargeGuildAward
        {
            nEventID1 = box.Id,
            nLeftTime2 = (uint)(box.EndsAt - player.World.Now),
            bFetched3 = Convert.ToByte(box.OpenedBy.Contains(player.Id)),
        }));
    }

    [Handles(GAME_MSG.GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD)]
    internal static STC_GAMECMD_CAN_FETCH_RECHARGE_GUILD_AWARD_T CanOpen(Player player) =>
        new() { bCanFetch2 = Convert.ToByte(ListedFor(player).Exists(box => !box.OpenedBy.Contains(player.Id))) };

    [Handles(GAME_MSG.GAMECMD_FETCH_RECHARGE_GUILD_AWARD)]
    public static Message<STC_GAMECMD_FETCH_RECHARGE_GUILD_AWARD_T> Open(Player player, CTS_GAMECMD_FETCH_RECHARGE_GUILD_AWARD_T request)
    {
        var box = ListedFor(player).Find(it => it.Id == request.nEventID3) ?? throw Refuse(FetchResult.NO_SUCH_GIFT);
        Require(box.OpenedBy.Add(player.Id), FetchResult.ALREADY_OPENED);
        var items = PurchaseRules.ItemPairs(box.Contents).FindAll(item => player.Tables.GetItemInfo(item.nExcelID1).ExcelID != 0);
        player.Grant(Goods.Sum(items.Select(item => Goods.Item(item.nExcelID1, item.nNum2))), Booking.ByClient);
        return new STC_GAMECMD_FETCH_RECHARGE_GUILD_AWARD_T { nEventID2 = box.Id, nItemUnitNum3 = (uint)items.Count }.With(items);
    }

    [Handles(GAME_MSG.GAMECMD_SET_IS_RECHARGE_GUILD_AWARD)]
    internal static STC_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T Set(Player player, CTS_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T request)
    {
        var setting = player.Get<RechargeGiftSetting>();
        setting.GivesGifts = request.bIsRechageGuildAward3 != 0;
        return new() { nRst1 = SetResult.RST_OK, bIsRechageGuildAward2 = Convert.ToByte(setting.GivesGifts) };
    }

    [Handles(GAME_MSG.GAMECMD_GET_IS_RECHARGE_GUILD_AWARD)]
    internal static STC_GAMECMD_GET_IS_RECHARGE_GUILD_AWARD_T Get(Player player) =>
        new() { bIsRechageGuildAward2 = Convert.ToByte(player.Get<RechargeGiftSetting>().GivesGifts) };

    private static GuildRechargeGifts GiftsOf(Guild guild, World world) =>
        world.Of<GuildRechargeGifts>().Find(guild.Id) ?? world.Of<GuildRechargeGifts>().Add(guild.Id, new GuildRechargeGifts());
}

/// <summary>Whether the player's purchases give the alliance gifts. Off until the player turns it on.</summary>
public sealed class RechargeGiftSetting : PlayerState
{
    public bool GivesGifts { get; set; }
}

/// <summary>The gift boxes that members' purchases have left an alliance, under the alliance's id.</summary>
public sealed class GuildRechargeGifts : Document
{
    public List<RechargeGiftBox> Boxes { get; set; } = [];
}

/// <summary>One gift box, and the members who have opened it.</summary>
public sealed class RechargeGiftBox
{
    public ulong Id { get; init; }
    public ulong GiverId { get; init; }

    /// <summary>The pack that was bought, by its diamonds.</summary>
    public uint PackDiamonds { get; init; }

    /// <summary>Item ids and counts in turn, joined by "*", as the pack's row gave them when it was bought.</summary>
    public string Contents { get; set; } = "";

    public long EndsAt { get; init; }
    public HashSet<ulong> OpenedBy { get; set; } = [];
}
