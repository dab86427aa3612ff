/*
 * Takes a name and a kind for one tile and passes them to FavoriteManager as a PositionMark.
 * Callers open the window, then call InitialData for a new bookmark or InitialModifyData for an
 * existing one. Save and Enter both run CollectPos; the success reply, handled in FavoriteManager,
 * closes the window.
 */
namespace Quillmor.Client.WorldMap;

/// <summary>Names a new bookmark or edits one. It stays open until the server has taken it.</summary>
[Template(PrefabName.CollectPosWin)]
public sealed class CollectPosWin : Window<CollectPosWin>
{
    private readonly KindTabs kinds = new();
    private Label pos_label = null!;
    private TextInput name_input = null!;
    private CollectType now_collect_type;
    private uint pos_x, pos_y;

    public void InitialData(uint x, uint y, string name)
    {
        (pos_x, pos_y, now_collect_type) = (x, y, CollectType.SAVE);
        (pos_label.Text, name_input.Text) = ($"[{x},{y}]", name);
    }

    public void InitialModifyData(PositionMark mark)
    {
        // Has to come first, since InitialData sets the mode to SAVE, which the next line turns
        // into MODIFY.
        InitialData(mark.nPosX1, mark.nPosY2, mark.szName5.ToText());
        (now_collect_type, kinds.Chosen) = (CollectType.MODIFY, mark.nType3);
    }

    public void CollectPos()
    {
        var (favorites, name) = (FavoriteManager.instance, name_input.Text.ToUtf8());
        // Checked for new bookmarks only: an edited one is already in the list, so the check would
        // refuse it.
        bool duplicate = now_collect_type == CollectType.SAVE && favorites.CheckCollectPos(pos_x, pos_y);
        var mark = new PositionMark { nPosX1 = pos_x, nPosY2 = pos_y, nType3 = kinds.Chosen };
        // The length counts UTF-8 bytes, not characters: "é" gives 2.
        if (KelCmn.Demand(name.Length > 0, MB_TEXT.NAME_IS_NULL) && KelCmn.Demand(!duplicate, MB_TEXT.FAVORITE_CONTAIN_POS))
            favorites.CollectPos(mark with { nLength4 = name.Length, szName5 = name });
    }

    protected override void OnEnter() => CollectPos();

    protected override Node Layout() => Dialog("Bookmark", DismissPanel,
        Column(
            Row(TextField(out name_input, "Name", WorldGrid.MaxBookmarkBytes).Growing(), Strong(out pos_label)).Spaced(8),
            Tabs(onChange: null, kinds.NewTabs())).Spaced(8),
        TextButton("Save", CollectPos));
}
