namespace Quillmor.Client.Items;

/// <summary>One entry of a chest's contents, marked if it is only possibly received.</summary>
public sealed class ChestItem : View
{
    public const string RandomSprite = "dice_icon";

    private Sprite item_icon = null!, random_icon = null!;
    private Label name_label = null!, num_label = null!;

    public void InitialData(ChestEntry entry)
    {
        (item_icon.SpriteName, name_label.Text) = Describe(entry);
        num_label.Text = $"x{KelCmn.GetNumStr(entry.Count)}";
        random_icon.Visible = entry.Weight != null;
    }

    protected override Node Layout() =>
        CardRow(
            Portrait(out item_icon, size: 42),
            Column(
                Text(out name_label).Lines(2),
                Row(Strong(out num_label).Toned(Tone.Accent).Growing(), Icon(out random_icon, RandomSprite, Theme.SmallIconSize)))
                .Spaced(2).Growing()).Tall(54);

    /// <summary>The picture and name of what an entry gives.</summary>
    internal static (string? Icon, string? Name) Describe(ChestEntry entry) => entry.Kind switch
    {
        ContentKind.Resource or ContentKind.Item when KelCmn.GetItemDetailByID(entry.Id) is var item =>
            (item.IconName, item.Name),
        ContentKind.Equipment when KelCmn.GetEquipDesc(entry.Id) is var piece => (piece.IconName, piece.Name),
        ContentKind.Ships =>
            (KelCmn.GetIconFromSoldierID(entry.Id, entry.Level),
             KelCmn.GetSoldierInfoFromMb((int)entry.Id, (int)entry.Level).Name),
        _ => ("", ""),
    };
}
