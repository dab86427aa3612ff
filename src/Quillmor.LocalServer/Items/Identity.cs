/*
 * Serves the requests that change a commander's name, an alliance's name or a portrait. Rename
 * charges the matching item, checks the name and hands over to one of two helpers; an alliance
 * name is decided by listeners to an event. ChangePortrait validates first and then pays through
 * Spend.
 */
using HeadResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CHANGE_HEAD_ID_T.enum_rst;
using NameResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CHANGE_NAME_T.enum_rst;

namespace Quillmor.LocalServer.Items;

/// <summary>The items that change a name or the portrait.</summary>
internal static class Identity
{
    [Handles(GAME_MSG.GAMECMD_CHANGE_NAME)]
    internal static STC_GAMECMD_CHANGE_NAME_T Rename(Player player, CTS_GAMECMD_CHANGE_NAME_T request)
    {
        var (whose, name) = ((ChangeNameType)request.nType3, request.szName5.ToText());
        // The cast accepts numbers that the enum lacks, so this check must come before the choice
        // of item, where anything but CHAR_NAME counts as an alliance rename.
        Require(Enum.IsDefined(whose), NameResult.ITEM_ERR);
        uint item = (uint)(whose == ChangeNameType.CHAR_NAME ? ItemExcelID.MODIFY_CHAR_NAME : ItemExcelID.MODIFY_GUILD_NAME);
        player.Charge(Goods.Item(item), NameResult.ITEM_NOT_ENOUGH, Booking.ByClient);
        Require(Characters.IsValidName(player.Tables, name), NameResult.NAME_INVALID);
        if (whose == ChangeNameType.CHAR_NAME)
            RenameCommander(player, name);
        else
            RenameAlliance(player, name);
        return new() { nType2 = whose, szName4 = name.ToUtf8(), nItemExcelID5 = item };
    }

    [Handles(GAME_MSG.GAMECMD_CHANGE_HEAD_ID)]
    internal static STC_GAMECMD_CHANGE_HEAD_ID_T ChangePortrait(Player player, CTS_GAMECMD_CHANGE_HEAD_ID_T request)
    {
        uint head = request.nHeadID4;
        Require(head is >= 1 and <= Character.HeadCount, HeadResult.ITEM_ERR);
        // Both checks run before Spend, so choosing the current portrait again costs nothing.
        Require(head != player.Character.HeadId, HeadResult.CHANGE_FAIL);
        var (item, diamonds) = player.Spend(UseItemType.CHANGEHEAD, request.nExcelID3, buyFirst: request.bBuyFirst5);
        player.Character.HeadId = head;
        return new() { nExcelID2 = item.ExcelID, bBuyFirst3 = request.bBuyFirst5, nDiamond4 = diamonds, nHeadID5 = head };
    }

    /// <summary>A name that reads like another commander's is taken, but a commander may change theirs to a look-alike.</summary>
    private static void RenameCommander(Player player, string name)
    {
        // The look-up leaves the player out, so the second test is needed to refuse their
        // unchanged name.
        Require(!player.World.IsNameTaken(name, besides: player) && name != player.Character.Name, NameResult.CHAR_NAME_EXIST);
        player.Character.Name = name;
    }

    private static void RenameAlliance(Player player, string name)
    {
        var renaming = new AllianceRenaming(player, name);
        // Listeners run within Raise, so Done can be read straight after it.
        player.World.Raise(renaming);
        Require(renaming.Done, NameResult.NOT_GUILD_LEADER);
    }
}
