using static Quillmor.Core.Protocol.GAMECMD.PositionMark;

namespace Quillmor.Client.WorldMap;

/// <summary>One tab for each kind of bookmark, for the dialog and the list alike.</summary>
internal sealed class KindTabs
{
    private Checkbox res_tab = null!, friend_tab = null!, enemy_tab = null!;

    /// <summary>The kind whose tab is chosen, if any. Setting a kind that has no tab chooses none.</summary>
    public mark_type Chosen
    {
        get => Enum.GetValues<mark_type>().FirstOrDefault(kind => TabOf(kind) is { Checked: true });
        set
        {
            if (TabOf(value) is { } tab)
                tab.Checked = true;
            else
                (res_tab.Checked, friend_tab.Checked, enemy_tab.Checked) = (false, false, false);
        }
    }

    public Node[] NewTabs() => [Tab(out res_tab, "Resource"), Tab(out friend_tab, "Friend"), Tab(out enemy_tab, "Enemy")];

    private Checkbox? TabOf(mark_type kind) => kind switch
    {
        mark_type.res => res_tab,
        mark_type.friend => friend_tab,
        mark_type.enemy => enemy_tab,
        _ => null,
    };
}
