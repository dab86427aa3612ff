namespace Quillmor.Client.Army;

/// <summary>A list's row for one stack of ships. A click opens the ship's details.</summary>
public sealed class ArmyInfoItem : View
{
    private Sprite soldier_icon = null!;
    private Label soldier_name = null!, soldier_num = null!;
    private ArmyUnit now_unit;

    public void InitialData(ArmyUnit unit)
    {
        now_unit = unit;
        (soldier_icon.SpriteName, soldier_name.Text, soldier_num.Text) = (unit.Icon, unit.Name, $"{unit.nNum3}");
    }

    protected override Node Layout() =>
        CardRow(Portrait(out soldier_icon), Text(out soldier_name).Growing(), Number(out soldier_num)).Tappable(ShowDetailInfo);

    private void ShowDetailInfo() => ArmyDetailInfoWin.OpenWindow().InitialData(now_unit);
}
