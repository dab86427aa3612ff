/*
 * Offers the plot kinds other than the building's own as cards and has the building converted to
 * the chosen one. Layout builds only an empty row and a price label, so a caller opens the window
 * and then calls InitialData to fill both. A tap moves the choice through ShowDetail, and the
 * button asks for confirmation before BuildingManager gets the building's id and the chosen kind.
 */
namespace Quillmor.Client.City;

/// <summary>Converts a plot's building to another resource, for diamonds. The manager closes it when that has worked.</summary>
[Template(PrefabName.ChangeResBuildingWin)]
public sealed class ChangeResBuildingWin : Window<ChangeResBuildingWin>
{
    private const float PictureHeight = 72;

    private readonly Dictionary<uint, Node> marks = [];
    private Node res_obj = null!;
    private Label spend_gem_label = null!;
    private uint now_auto_id, spend_gem, chosen_kind;

    public void InitialData(uint nAutoID, uint nLevel, uint nType)
    {
        (now_auto_id, spend_gem) = (nAutoID, KelCmn.GetChangeResPrice(nLevel));
        spend_gem_label.Text = $"{spend_gem}";
        // Marks go together with their cards; a leftover one could be preselected below although
        // its card is gone.
        marks.Clear();
        res_obj.DestroyChildren();
        foreach (uint kind in CityRules.PlotKinds)
        {
            if (kind != nType)
                res_obj.Add(Choice(kind));
        }

        // First throws on an empty map, so PlotKinds must hold a kind besides nType. The call also
        // replaces the chosen_kind of an earlier filling.
        ShowDetail(marks.Keys.First());
    }

    protected override Node Layout() =>
        Dialog("Convert building", onClose: DismissPanel,
            Column(
                Muted("The building keeps its level. What shall it become?").Centered(),
                Row().Spaced(Theme.Margin).Keep(out res_obj),
                DiamondPrice(out spend_gem_label)).Spaced(8),
            TextButton("Convert", ChangeResType).Diamond());

    private Node Choice(uint kind)
    {
        var card = Card(
            Art(KelCmn.GetBuildingIcon(kind)).Tall(PictureHeight),
            Strong(KelCmn.GetBuildingDescFromMb((int)kind).Name ?? "").Centered());
        var choice = Layers(card, SelectionMark(out var SelectBg)).Named($"item{kind}").Growing();
        marks[kind] = SelectBg;
        return choice.Tappable(() => ShowDetail(kind));
    }

    private void ShowDetail(uint kind)
    {
        chosen_kind = kind;
        foreach (var (marked, mark) in marks)
            mark.Active = marked == kind;
    }

    private void ChangeResType() => KelCmn.Confirm(MB_TEXT.SURE_CHANGE_RES_TYPE, SureChangeResType, spend_gem);

    private void SureChangeResType() => BuildingManager.instance.ChangeResBuildingType(now_auto_id, chosen_kind);
}
