/*
 * Shows a bookmark's icon, name and tile, with buttons to edit, delete or locate it. InitialData
 * has to run first, because the buttons act on the mark it stores in now_data. Edits and deletions
 * go through the server, and the list is filled again after a successful reply.
 */
using static Quillmor.Core.Protocol.GAMECMD.PositionMark;

namespace Quillmor.Client.WorldMap;

/// <summary>One row of the bookmark list.</summary>
public sealed class FavoriteItem : View
{
    private const float IconSide = 26;

    private Sprite marck_icon = null!;
    private Label name_label = null!, pos_label = null!;
    private PositionMark now_data;

    public void InitialData(PositionMark mark)
    {
        now_data = mark;
        (name_label.Text, pos_label.Text) = (mark.szName5.ToText(), $"[{mark.nPosX1},{mark.nPosY2}]");
        // A kind without a case keeps the sprite already set: "bookmark_icon" in a new row, or the
        // previous mark's icon in a row that is filled again.
        marck_icon.SpriteName = mark.nType3 switch
        {
            mark_type.res => "res_active",
            mark_type.friend => "friend_active",
            mark_type.enemy => "enemy_active",
            _ => marck_icon.SpriteName,
        };
    }

    public void Locate()
    {
        SceneManager.instance.OpenGlobalMapLocation((int)now_data.nPosX1, (int)now_data.nPosY2);
        FavoriteWin.Opened?.DismissPanel();
    }

    public void ShowInfo() => CollectPosWin.OpenWindow().InitialModifyData(now_data);

    /// <summary>
    /// SureDeletePos is handed over as the callback for the confirmation; this method sends nothing
    /// itself.
    /// </summary>
    public void DeletePos() => KelCmn.Confirm(MB_TEXT.SURE_DELETE_POS, SureDeletePos);

    protected override Node Layout() => CardRow(
        Icon(out marck_icon, "bookmark_icon", IconSide),
        Column(Strong(out name_label).Clipped(), Muted(out pos_label)).Spaced(1).Growing(),
        IconButton("edit_icon", ShowInfo).Named("edit_btn"),
        IconButton("trash_icon", DeletePos).Named("delete_btn"),
        TextButton("Locate", Locate).Small().WithIcon("locate_icon"));

    private void SureDeletePos() => FavoriteManager.instance.DeletePosData(now_data);
}
