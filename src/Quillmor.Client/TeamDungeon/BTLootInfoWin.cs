namespace Quillmor.Client.TeamDungeon;

/// <summary>What a dungeon stage can give: the items and equipment of its last level's drop list.</summary>
[Template(PrefabName.BTLootInfoWin)]
public sealed class BTLootInfoWin : Window<BTLootInfoWin>
{
    private const int MAX_COLUMN = 2;

    private Label title_label = null!, drop_desc1 = null!, drop_desc2 = null!;
    private Grid equip_grid = null!;

    /// <summary>
    /// A cell for each group of the last level's drop list; one whose kind is neither an item nor equipment stays blank,
    /// and a group whose kind or id is no number gets none.
    /// </summary>
    public void InitialData(uint nStage)
    {
        title_label.Text = CommonMB.Tables.BTDesc_Map.GetValueOrDefault(nStage).Name ?? MB_TEXT.BT_TITLE.Text();
        drop_desc1.Text = MB_TEXT.BT_DROP_DESC1.Text();
        drop_desc2.Text = MB_TEXT.BT_DROP_DESC2.Text();
        var drops = TeamDungeonRules.DropGroupsOf(CommonMB.Tables.GetBTLevelInfoFromMb(nStage, TeamDungeonRules.LevelMax).DropItemStr);
        equip_grid.Clear();
        foreach (var (index, drop) in drops.Index())
            equip_grid.Add<BTDropItem>($"item{index:D2}").InitialData(drop);
    }

    protected override Node Layout() =>
        Frame(out title_label, onClose: DismissPanel, size: FrameSize.Medium,
            body: Column(Paragraph(out drop_desc1), Paragraph(out drop_desc2), Space(),
                ScrollList(out equip_grid, empty: "", MAX_COLUMN)));
}

/// <summary>One thing that a stage can give.</summary>
public sealed class BTDropItem : View
{
    private Sprite item_icon = null!;
    private Label name_label = null!;

    public void InitialData(TeamDungeonRules.DropGroup drop)
    {
        switch (drop.Kind)
        {
            case TeamDungeonRules.DropEquipment:
                (item_icon.SpriteName, name_label.Text) = (KelCmn.GetEquipDesc(drop.Id).IconName, KelCmn.GetEquipDesc(drop.Id).Name);
                break;
            case TeamDungeonRules.DropItem:
                (item_icon.SpriteName, name_label.Text) = (KelCmn.GetItemInfo(drop.Id).IconName, KelCmn.GetItemInfo(drop.Id).Name);
                break;
        }
    }

    protected override Node Layout() =>
        CardRow(Portrait(out item_icon, size: 42), Text(out name_label).Lines(2).Growing()).Tall(54);
}
