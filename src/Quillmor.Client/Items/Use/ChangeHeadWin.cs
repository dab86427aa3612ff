namespace Quillmor.Client.Items;

/// <summary>Offers the four portraits, with the first one chosen.</summary>
[Template(PrefabName.ChangeHeadWin)]
public sealed class ChangeHeadWin : Window<ChangeHeadWin>
{
    private const float Side = 62;

    private readonly Dictionary<uint, Node> selectionMarks = [];
    private uint chosen;

    protected override void OnCreate() => ShowDetail(1);

    protected override void OnEnter() => ChangeHead();

    protected override Node Layout() =>
        Dialog("Choose a portrait", DismissPanel,
            Row(Head(1), Head(2), Head(3), Head(4)).Spaced(8),
            TextButton("Change portrait", ChangeHead)).Wide(296);

    private Node Head(uint number)
    {
        string name = KelCmn.GetCharSmpIconName(number);
        var head = Layers(Portrait(out _, name, Side), SelectionMark(out var SelectBg));
        selectionMarks[number] = SelectBg;
        return head.Named(name).Sized(Side, Side).Tappable(() => ShowDetail(number));
    }

    private void ShowDetail(uint number)
    {
        chosen = number;
        foreach (var (head, mark) in selectionMarks)
            mark.Active = head == number;
    }

    private void ChangeHead() => ItemsManager.instance.UseChangeHeadItem(chosen);
}
