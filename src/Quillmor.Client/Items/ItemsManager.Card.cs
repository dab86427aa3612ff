/*
 * Applies the server's replies once an item has been used to move the city, rename or change the
 * portrait. Each handler decodes the body and returns on any result but success, so a failure
 * costs nothing and changes no data. On success it takes the price first, then updates the
 * player's or guild's data and the open windows. The two move handlers share HasMoved and
 * FinishMove.
 */
using static Quillmor.Client.Shell.CommonData;
using HeadResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CHANGE_HEAD_ID_T.enum_rst;
using MoveResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_USE_ITEM_MOVE_T.enum_rst;
using NameResult = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_CHANGE_NAME_T.enum_rst;

namespace Quillmor.Client.Items;

// The replies to items that change the player's card: the city's position, a name, the portrait.
public sealed partial class ItemsManager
{
    /// <summary>
    /// A failure that is not listed here ends the rename without a warning.
    /// </summary>
    private static readonly Dictionary<NameResult, MB_TEXT> RenameWarnings = new()
    {
        [NameResult.NAME_INVALID] = MB_TEXT.BAD_CHAR,
        [NameResult.GUILD_NAME_EXIST] = MB_TEXT.GUILD_NAME_DUPLICATE,
        [NameResult.NOT_GUILD_LEADER] = MB_TEXT.ONLY_CHIEF_MODIY_NAME,
        [NameResult.CHAR_NAME_EXIST] = MB_TEXT.CHAR_NAME_DUPLICATE,
    };

    public void UseLocateMoveItemRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_USE_ITEM_MOVE_T>(body);
        // Only the move to a chosen tile warns of this result; HasMoved then returns false for it,
        // which ends the handler.
        if (reply.nRst1 == MoveResult.NO_AVAIL_POS)
            KelCmn.ShowWarnWindow(MB_TEXT.THIS_POS_NOT_MOVE);
        if (!HasMoved(reply.nRst1))
            return;

        // One price or the other is taken: with bBuyFirst5 at 1 and nDiamond6 at 200, the player
        // loses 200 diamonds and the bag is left as it is.
        if (reply.bBuyFirst5 == 1)
            PlayerInfo.SubDiamonds(reply.nDiamond6);
        else
            SubItem(reply.nExcelID2, 1);
        FinishMove(reply.nPosX3, reply.nPosY4, MB_TEXT.LOCATE_MOVE_OK, chosenTile: true);
    }

    public void UseRandomMoveItemRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_USE_ITEM_MOVE_RAND_T>(body);
        // The cast carries over the number and not the name, so this reply's codes must have the
        // same values as MoveResult's.
        if (!HasMoved((MoveResult)reply.nRst1))
            return;
        SubItem(reply.nExcelID2, 1);
        FinishMove(reply.nPosX3, reply.nPosY4, MB_TEXT.RANDOM_MOVE_OK, chosenTile: false);
    }

    public void UseModifyNameItemRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_CHANGE_NAME_T>(body);
        if (RenameWarnings.TryGetValue(reply.nRst1, out var warning))
            KelCmn.ShowWarnWindow(warning);
        if (reply.nRst1 != NameResult.RST_OK)
            return;

        // Taken before the items window is refilled, so that the window shows the count that is
        // left.
        SubItem(reply.nItemExcelID5, 1);
        ItemsWin.Opened?.InitialData();
        if (reply.nType2 == ChangeNameType.GUILD_NAME)
        {
            GuildManager.instance.Rename(reply.szName4);
            KelCmn.ShowPromptWindow(MB_TEXT.MODIFY_GUILD_NAME_OK);
        }
        else if (reply.nType2 == ChangeNameType.CHAR_NAME)
        {
            player_online_info.CharName = reply.szName4.ToText();
            PlayerInfo.RefreshPlayerDataUI();
            KelCmn.ShowPromptWindow(MB_TEXT.MODIFY_CHAR_NAME_OK);
        }

        ChangeNameWin.Opened?.DismissPanel();
    }

    public void UseChangeHeadItemRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_CHANGE_HEAD_ID_T>(body);
        if (reply.nRst1 != HeadResult.RST_OK)
        {
            // CHANGE_FAIL has a text of its own and other failures share one; the portrait window
            // stays open for another choice.
            KelCmn.ShowPromptWindow(
                reply.nRst1 == HeadResult.CHANGE_FAIL ? MB_TEXT.CAN_NOT_SAME_RULER : MB_TEXT.FAILED_SELECT_RULER);
            return;
        }

        SubItem(reply.nExcelID2, 1);
        player_online_info.nHeadID = reply.nHeadID5;
        PlayerInfo.RefreshHeadIcon();
        ItemsWin.Opened?.InitialData();
        ChangeHeadWin.Opened?.DismissPanel();
        KelCmn.ShowPromptWindow(MB_TEXT.SELECT_RULER_OK);
    }

    /// <summary>
    /// More than a test: it opens the siege warning for an occupied city, so call it once for each
    /// reply.
    /// </summary>
    private static bool HasMoved(MoveResult result)
    {
        if (result == MoveResult.RST_CITY_OCCUPIED)
            PopSiegeWarnWin.OpenWindow(MB_TEXT.NOT_MIGRATE_UNDER_SIEGE.Text());
        return result == MoveResult.RST_OK;
    }

    /// <param name="chosenTile">A move to a tile that the player chose closes its window, and its prompt passes by itself.</param>
    private static void FinishMove(uint x, uint y, MB_TEXT prompt, bool chosenTile)
    {
        // Both callers have taken the price by now, so the refill shows what remains.
        ItemsWin.Opened?.InitialData();
        if (chosenTile)
            MoveCityWin.Opened?.DismissPanel();
        (player_online_info.PosX, player_online_info.PosY) = (x, y);
        SceneManager.instance.LocateMe();
        KelCmn.ShowPromptWindow(bAutoClose: chosenTile, prompt.Text(x, y));

        // The server has called off the marches that were heading for the old tile.
        MarchManager.instance.DefList.Clear();
        // Follows the clearing of DefList, so that the warning is not refreshed while the dropped
        // marches are still listed.
        MarchManager.instance.RefreshDefenseWarn();
    }
}
