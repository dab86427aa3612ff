namespace Quillmor.Client.Items;

/// <summary>Up to four properties of a piece on one line, each as an icon and a figure.</summary>
public sealed class PropertyFigures : View
{
    private const int Places = 4;

    private Node line = null!;

    public void Show(EquipInfo row)
    {
        line.DestroyChildren();
        foreach (var (index, property) in KelCmn.GetEquipValidProperty(row).Take(Places).Index())
        {
            var figure = Row(Icon(property.icon_name, Theme.SmallIconSize), Text($"+{property.num}").Toned(Tone.Good));
            line.Add(figure.Spaced(2).Named($"Property{index + 1}"));
        }
    }

    protected override Node Layout() => Row().Spaced(8).Keep(out line);
}
