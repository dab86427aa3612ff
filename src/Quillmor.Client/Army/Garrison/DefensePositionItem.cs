/*
 * Draws one position of the edited garrison from DefenseManager's select_soldier_map and hands
 * clicks to the panel that owns it. InitialData picks which of two layers shows, and FillOrClear
 * later decides by that same layer.
 */
using System.Numerics;

namespace Quillmor.Client.Army;

/// <summary>One position of the garrison editor. A click fills it if it is empty, and clears it if not.</summary>
public sealed class DefensePositionItem : View
{
    /// <summary>
    /// The picture's height is this Y less one gap of padding above and below, so a change here
    /// resizes it too.
    /// </summary>
    public static readonly Vector2 CellSize = new(106, 51);

    private const float ClearIconSize = 8;

    /// <summary>
    /// Not set in this class: the owner must assign it before the first click.
    /// </summary>
    public CityDefensePanel deploy_panel;

    private ShipPicture soldier_icon;
    private Label soldier_name, soldier_num;
    private Node troop_bg, stack_obj;
    private int now_pos;

    public void InitialData(int position)
    {
        now_pos = position;
        // An empty position leaves the stack at its default, hence the return before the ship's
        // details are read.
        bool isHeld = DefenseManager.instance.select_soldier_map.TryGetValue(position, out var stack);
        (stack_obj.Active, troop_bg.Active) = (isHeld, !isHeld);
        if (!isHeld)
            return;
        soldier_icon.Show(stack.nExcelID1, stack.nLevel2);
        soldier_name.Text = KelCmn.GetSoldierInfoFromMb((int)stack.nExcelID1, (int)stack.nLevel2).Name;
        soldier_num.Text = $"{stack.nNum3}";
    }

    protected override Node Layout() =>
        Layers(
            Row(Icon("plus_icon", Theme.SmallIconSize), Muted("Add ships")).Centered().Keep(out troop_bg),
            CardRow(
                Embed(out soldier_icon).Sized(48, CellSize.Y - (2 * Theme.Gap)),
                Column(
                    Caption(out soldier_name).Lines(2),
                    Row(Strong(out soldier_num).Growing(), Icon(KitSprites.Close, ClearIconSize).Named("clear_icon"))).Spaced(2).Growing())
                .Spaced(Theme.Gap).Padded(Theme.Gap).Keep(out stack_obj))
            .On(Theme.Field).Sized(CellSize.X, CellSize.Y).Tappable(FillOrClear);

    private void FillOrClear()
    {
        // On an empty position the panel opens the ship selection, and its FinishSelectSoldier
        // stores the choice under now_pos.
        if (stack_obj.Active)
            deploy_panel.UnSelectSoldier(now_pos);
        else
            deploy_panel.OpenSelectSoldierWin(now_pos);
    }
}
