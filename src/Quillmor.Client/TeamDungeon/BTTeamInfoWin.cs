/*
 * Shows who belongs to one listed team, using a fixed set of rows that are made once and then
 * refilled. ReqMemberData hides the list and asks BTManager for the team. InitialData reads the
 * manager's shared member_list, so that list must be filled before it runs; it then hands one
 * record to each row and shows the list again. Each BTTeamInfoItem keeps its record so that its
 * button can open that member's card.
 */
using System.Numerics;

namespace Quillmor.Client.TeamDungeon;

/// <summary>The members of a listed team: each with the captain's mark or the card button, alliance and force.</summary>
[Template(PrefabName.BTTeamInfoWin)]
public sealed class BTTeamInfoWin : Window<BTTeamInfoWin>
{
    /// <summary>The members of a full team.</summary>
    public const int item_num_max = BTManager.item_num_max;

    internal const float AllianceWidth = 110, ForceWidth = 56;

    /// <summary>Tall enough for a full team, so that no member hides below the fold.</summary>
    private static readonly Vector2 Size = FrameSize.Medium with { Y = 248 };

    private readonly BTTeamInfoItem[] item_array = new BTTeamInfoItem[item_num_max];
    private Node member_panel = null!;
    private Grid member_grid = null!;

    /// <summary>Hides the list until the team's members come.</summary>
    public void ReqMemberData(ulong nInstance)
    {
        // The rows hold whatever they last showed until InitialData refills them, so the panel
        // goes dark before the request is sent.
        member_panel.Active = false;
        BTManager.instance.ReqTeamInfo(bOpenRoom: false, nInstance, bShowLoading: true);
    }

    public void InitialData()
    {
        member_panel.Active = true;
        var members = BTManager.instance.member_list;
        for (int row = 0; row < item_num_max; row++)
        {
            // With three members, rows 0 to 2 are filled and the rest switched off; members past
            // item_num_max get no row.
            item_array[row].Node.Active = row < members.Count;
            if (item_array[row].Node.Active)
                item_array[row].InitialData(members[row]);
        }

        member_panel.Get<ScrollPanel>()?.ScrollToStart();
    }

    protected override void OnCreate()
    {
        for (int row = 0; row < item_num_max; row++)
        {
            // Rows start hidden because they have no record yet; row 0 is named "item00".
            item_array[row] = member_grid.Add<BTTeamInfoItem>($"item{row:D2}");
            item_array[row].Node.Active = false;
        }
    }

    /// <summary>
    /// The header's leading space and widths repeat those of the row's columns, so a change to one
    /// needs the other.
    /// </summary>
    protected override Node Layout() =>
        Frame("Team", DismissPanel, size: Size,
            body: Column(
                ListHeader(
                    Space(BTTeamInfoItem.IconSize), Caption("Commander").Growing(), Caption("Alliance").Wide(AllianceWidth),
                    Caption("Force").Right().Wide(ForceWidth)),
                Scroll(out ScrollPanel _, Cells(out member_grid, 1)).Named(nameof(member_panel)).Keep(out member_panel))
                .Spaced(2));
}

/// <summary>One member: the captain's mark, or the button to the member's card; name, alliance and placed force.</summary>
public sealed class BTTeamInfoItem : View
{
    internal const float IconSize = 22;

    private const string CaptainSprite = "captain_icon", CardSprite = "info_icon";

    private PushButton info_btn = null!;
    private Label name_label = null!, alliance_label = null!, force_label = null!;

    public BuriedTreasureTeam now_data { get; private set; }

    public Sprite info_icon => info_btn.Icon;

    public void InitialData(BuriedTreasureTeam data)
    {
        now_data = data;
        name_label.Text = data.szName3.ToText();
        alliance_label.Text = data.szGuildName10.ToText();
        force_label.Text = KelCmn.GetNumStr(data.nArmyForce7);
        // The captain is found by comparing account IDs when the row is filled, so a later change
        // of creator shows only after another InitialData.
        info_icon.SpriteName = data.nAccountID1 == BTManager.instance.bt_status.nCreatorID10 ? CaptainSprite : CardSprite;
    }

    /// <summary>
    /// The captain's row opens a card too, since only the sprite differs.
    /// </summary>
    public void ShowPlayerInfo() => PlayerInfoManager.instance.OpenPlayerCardWin(now_data.nAccountID1, bSmp: true);

    protected override Node Layout() =>
        CardRow(
            IconButton(out info_btn, CardSprite, ShowPlayerInfo, IconSize),
            Text(out name_label).Clipped().Growing(),
            Muted(out alliance_label).Clipped().Wide(BTTeamInfoWin.AllianceWidth),
            Number(out force_label).Wide(BTTeamInfoWin.ForceWidth));
}
