namespace Quillmor.Client.Items;

/// <summary>The three properties of a piece, one beneath the other. A row with another number of them shows none.</summary>
public sealed class PropertyRows : View
{
    private const int Places = 3;

    private Node rows = null!;

    public void Show(EquipInfo row)
    {
        rows.DestroyChildren();
        if (KelCmn.GetEquipValidProperty(row) is not { Count: Places } properties)
            return;
        foreach (var property in properties)
        {
            rows.Add(Row(
                Icon(property.icon_name, Theme.SmallIconSize),
                Muted(property.title).Named("Name").Growing(),
                Number(out _, $"+{property.num}%").Toned(Tone.Good).Named("Num")));
        }
    }

    protected override Node Layout() => Column().Spaced(1).Keep(out rows);
}
