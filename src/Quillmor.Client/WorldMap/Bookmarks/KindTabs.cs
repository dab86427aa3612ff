using static Quillmor.Core.Protocol.GAMECMD.PositionMark;

namespace Quillmor.Client.WorldMap;

/// <summary>One tab for each kind of bookmark, for the dialog and the list alike.</summary>
internal sealed class KindTabs
{
    private Checkbox res_tab = null!, friend_tab = null!, enemy_tab = null!;

    /// <summary>The kind whose tab is chosen, if any. Setting none leaves the tabs as they are.</summary>
    public mark_type Chosen
    {
        get => Enum.GetValues<mark_type>().FirstOrDefault(kind => TabOf(kind) is { Checked: true });
        set => TabOf(value)?.Checked = true;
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
