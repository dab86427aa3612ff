using Result = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_USE_CARD_T.enum_rst;

namespace Quillmor.LocalServer.Login;

/// <summary>Gift codes from a server-only table. Each player may redeem each once, and the gift comes by mail.</summary>
internal static class GiftCodes
{
    [Handles(GAME_MSG.GAMECMD_USE_CARD)]
    internal static STC_GAMECMD_USE_CARD_T Redeem(Player player, CTS_GAMECMD_USE_CARD_T request)
    {
        const string Code = "Code", Title = "Title", Text = "Text", Loot = "Loot(kind*id*count)";
        string typed = request.szCard4.ToText().Trim().ToUpperInvariant();
        var gift = player.Tables.Rows("server/gift_code").FirstOrDefault(row => row.Text(Code) == typed)
            ?? throw Refuse(Result.RST_CHECK_ERROR);
        Require(player.Get<RedeemedCodes>().Codes.Add(typed), Result.RST_ALREADY_USED);

        player.PostAward(gift.Text(Title), gift.Text(Text), Goods.FromTriples(gift.List(Loot)));
        return new();
    }
}

/// <summary>The gift codes that a player has used.</summary>
internal sealed class RedeemedCodes : PlayerState
{
    public HashSet<string> Codes { get; } = [];
}
