using System.Globalization;

namespace Quillmor.Client.Items;

/// <summary>Offers the four portraits, with the first one chosen.</summary>
[Template(PrefabName.ChangeHeadWin)]
public sealed class ChangeHeadWin : Window<ChangeHeadWin>
{
    private const float Side = 62;
    private const int HeadCount = 4;
    private const string HeadPrefix = "head";
    private const string SelectionName = "SelectBg";

    /// <summary>The portraits in the order they stand.</summary>
    private readonly List<Node> HeadObjList = [];
    private Node select_head_icon = null!;

    protected override void OnCreate() => ShowDetail(HeadObjList[0]);

    protected override void OnEnter() => ChangeHead();

    protected override Node Layout()
    {
        HeadObjList.Clear();
        return Dialog("Choose a portrait", DismissPanel,
            Row([.. Enumerable.Range(1, HeadCount).Select(k => Head((uint)k))]).Spaced(8),
            TextButton("Change portrait", ChangeHead)).Wide(296);
    }

    /// <summary>A portrait that goes by the name of its picture, "head" and its number.</summary>
    private Node Head(uint number)
    {
        string name = KelCmn.GetCharSmpIconName(number);
        var head = Layers(Portrait(out _, name, Side), SelectionMark(out var SelectBg)).Named(name).Sized(Side, Side);
        HeadObjList.Add(head);
        return head.Tappable(() => ShowDetail(head));
    }

    private void ShowDetail(Node avatar)
    {
        foreach (var head in HeadObjList)
            Mark(head).Active = false;
        select_head_icon = avatar;
        Mark(avatar).Active = true;
    }

    /// <summary>Spends the item on the portrait whose number follows "head" in the chosen one's name.</summary>
    private void ChangeHead() =>
        ItemsManager.instance.UseChangeHeadItem(
            uint.Parse(select_head_icon.Name.AsSpan(HeadPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture));

    private static Node Mark(Node head) => head.FindChild(SelectionName)!;
}
