using SetResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T.enum_rst;

namespace Quillmor.LocalServer.Alliance;

/// <summary>
/// A member who buys a pack that carries an alliance gift, while the setting is on, leaves the alliance a gift box, which
/// stays listed for a day.
/// </summary>
public static class RechargeGifts
{
    public const uint ListedSeconds = 24 * 60 * 60;

    /// <summary>Gives the player's alliance the pack's gift box, if the player is in one and gives gifts.</summary>
    public static void Give(Player player, RechargeDiamond pack)
    {
        if (!player.Get<RechargeGiftSetting>().GivesGifts || player.Guild is not { } guild)
            return;
        var gifts = player.World.Of<GuildRechargeGifts>().Find(guild.Id) ?? player.World.Of<GuildRechargeGifts>().Add(guild.Id, new GuildRechargeGifts());
        gifts.Boxes.RemoveAll(box => box.EndsAt <= player.World.Now);
        gifts.Boxes.Add(new RechargeGiftBox
        {
            Id = player.World.NextId(nameof(RechargeGiftBox)),
            GiverId = player.Id,
            PackDiamonds = pack.DiamondNum,
            EndsAt = player.World.Now + ListedSeconds,
        });
    }

    [Handles(GAME_MSG.GAMECMD_SET_IS_RECHARGE_GUILD_AWARD)]
    private static STC_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T Set(Player player, CTS_GAMECMD_SET_IS_RECHARGE_GUILD_AWARD_T request)
    {
        var setting = player.Get<RechargeGiftSetting>();
        setting.GivesGifts = request.bIsRechageGuildAward3 != 0;
        return new() { nRst1 = SetResult.RST_OK, bIsRechageGuildAward2 = Convert.ToByte(setting.GivesGifts) };
    }

    [Handles(GAME_MSG.GAMECMD_GET_IS_RECHARGE_GUILD_AWARD)]
    private static STC_GAMECMD_GET_IS_RECHARGE_GUILD_AWARD_T Get(Player player) =>
        new() { bIsRechageGuildAward2 = Convert.ToByte(player.Get<RechargeGiftSetting>().GivesGifts) };
}

/// <summary>Whether the player's purchases give the alliance gifts. Off until the player turns it on.</summary>
public sealed class RechargeGiftSetting : PlayerState
{
    public bool GivesGifts { get; set; }
}

/// <summary>The gift boxes that members' purchases have left an alliance, under the alliance's id.</summary>
public sealed class GuildRechargeGifts : Document
{
    public List<RechargeGiftBox> Boxes { get; init; } = [];
}

/// <summary>One gift box, and the members who have opened it.</summary>
public sealed class RechargeGiftBox
{
    public ulong Id { get; init; }
    public ulong GiverId { get; init; }

    /// <summary>The pack that was bought, by its diamonds.</summary>
    public uint PackDiamonds { get; init; }

    public long EndsAt { get; init; }
    public HashSet<ulong> OpenedBy { get; init; } = [];
}
