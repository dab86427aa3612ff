using System.Globalization;
using static Quillmor.Client.Shell.CommonData;

namespace Quillmor.Client.Kit;

/// <summary>One of the player's own figures, as the card holds it and the server books it.</summary>
public enum PlayerFigure
{
    Diamonds,
    Iron,
    Oil,
    Silicon,
    Gold,
    Level,
    Experience,
    Energy,
    Vip,

    /// <summary>The strongest fleet's force, which the client asks for after the changes that move it.</summary>
    Force,

    /// <summary>The force of every ship, which comes with <see cref="Force"/>.</summary>
    TotalForce,

    /// <summary>The diamonds bought so far, which the purchase milestones count.</summary>
    DiamondsBought,

    /// <summary>How many of one item the bag holds; the label names the item.</summary>
    Item,

    /// <summary>How many loose pieces of one type of equipment the bag holds; the label names the type.</summary>
    Equipment,
}

/// <summary>
/// Says which of the player's own figures a label shows, and in what form. The label follows the card: it is written
/// whenever the card, the force figures or the bag change, and whoever writes it otherwise goes through <see cref="Show"/>, so that what is shown and what
/// a check of it expects come from the one form.
/// </summary>
public sealed class ShownFigure : Component
{
    private Func<ulong, string> format = Plain;
    private Action? redraw;

    /// <summary>What the label shows; none while it shows something that is not the player's.</summary>
    public PlayerFigure? Figure { get; private set; }

    /// <summary>The item or the type of equipment counted, for <see cref="PlayerFigure.Item"/> and <see cref="PlayerFigure.Equipment"/>.</summary>
    public uint ItemId { get; private set; }

    /// <summary>The figure as the player's card holds it.</summary>
    public static ulong Held(PlayerFigure figure) => figure switch
    {
        PlayerFigure.Diamonds => player_online_info.Diamond,
        PlayerFigure.Iron => player_online_info.Iron,
        PlayerFigure.Oil => player_online_info.Oil,
        PlayerFigure.Silicon => player_online_info.Silicon,
        PlayerFigure.Gold => player_online_info.Gold,
        PlayerFigure.Level => player_online_info.Level,
        PlayerFigure.Experience => player_online_info.Exp,
        PlayerFigure.Energy => player_online_info.Energy,
        PlayerFigure.Vip => player_online_info.Vip,
        PlayerFigure.Force => SoldierManager.Existing?.max_force ?? 0,
        PlayerFigure.TotalForce => SoldierManager.Existing?.total_force ?? 0,
        PlayerFigure.DiamondsBought => player_online_info.TotalDiamond,
        _ => throw new ArgumentOutOfRangeException(nameof(figure), figure, null),
    };

    /// <summary>How many of an item the bag holds.</summary>
    public static ulong Count(uint item) => ItemsManager.Existing?.GetItem(item).nNum2 ?? 0;

    /// <summary>The figure of a resource; none for another kind.</summary>
    public static PlayerFigure? OfResource(RESOURCE_TYPE type) => type switch
    {
        RESOURCE_TYPE.IRON => PlayerFigure.Iron,
        RESOURCE_TYPE.OIL => PlayerFigure.Oil,
        RESOURCE_TYPE.SILICON => PlayerFigure.Silicon,
        RESOURCE_TYPE.GOLD => PlayerFigure.Gold,
        _ => null,
    };

    public static string Plain(ulong value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A level as "Lv." and its figure.</summary>
    public static string LevelMarked(ulong level) => KelCmn.GetLevelStr((long)level);

    /// <summary>A VIP level as the player's own standing.</summary>
    public static string VipMarked(ulong vip) => MB_TEXT.LORD_VIP.Text(vip);

    /// <summary>The text that the label shows for a value of its figure.</summary>
    public string Format(ulong value) => format(value);

    /// <summary>Declares the figure and its form, and shows it; with none the label is left to its window.</summary>
    /// <param name="redraw">Draws again what is drawn from the figure besides the label, after the label is written.</param>
    public ShownFigure Of(PlayerFigure? figure, Func<ulong, string>? form = null, Action? redraw = null)
    {
        if (figure is PlayerFigure.Item or PlayerFigure.Equipment)
            throw new ArgumentException("A count is declared with what it counts", nameof(figure));
        return Declare(figure, 0, form, redraw);
    }

    /// <summary>Declares the count of an item in the bag as what the label shows, in its form, and shows it.</summary>
    public ShownFigure OfItem(uint item, Func<ulong, string>? form = null, Action? redraw = null) =>
        Declare(PlayerFigure.Item, item, form, redraw);

    /// <summary>Declares the count of loose pieces of a type of equipment as what the label shows, and shows it.</summary>
    public ShownFigure OfEquipment(uint type, Func<ulong, string>? form = null) =>
        Declare(PlayerFigure.Equipment, type, form, null);

    private ShownFigure Declare(PlayerFigure? figure, uint item, Func<ulong, string>? form, Action? redraw)
    {
        (Figure, ItemId, format, this.redraw) = (figure, item, form ?? Plain, figure == null ? null : redraw);
        Show();
        return this;
    }

    /// <summary>The value shown as the card and the bag hold it.</summary>
    public ulong Value => Figure switch
    {
        PlayerFigure.Item => Count(ItemId),
        PlayerFigure.Equipment => ItemsManager.Existing?.GetEquipNum(ItemId) ?? 0,
        var figure => Held(figure ?? default),
    };

    /// <summary>Writes the card's figure into the label, and draws again what goes with it.</summary>
    public void Show()
    {
        if (Figure is not { } figure || Node.Get<Label>() is not { } label)
            return;
        label.Text = Format(Value);
        redraw?.Invoke();
    }

    protected override void Start()
    {
        Show();
        PlayerInfoManager.Existing?.RefreshPlayerDataCallBack.Subscribe(Node, Show);
        SoldierManager.Existing?.ForceChanged.Subscribe(Node, Show);
        ItemsManager.Existing?.Changed.Subscribe(Node, Show);
    }
}

/// <summary>How a layout binds a label to a figure, and a window writes it.</summary>
public static class ShownFigures
{
    private static ShownFigure Figure(Label label) => label.Node.Get<ShownFigure>() ?? label.Node.Add<ShownFigure>();

    extension(Node node)
    {
        /// <summary>Declares that the node's label shows one of the player's figures, in plain decimal or the form given.</summary>
        public Node Shows(PlayerFigure figure, Func<ulong, string>? form = null)
        {
            var shown = node.Get<ShownFigure>() ?? node.Add<ShownFigure>();
            shown.Of(figure, form);
            return node;
        }
    }

    extension(Label label)
    {
        /// <summary>Writes the label's figure from the card.</summary>
        public void ShowFigure() => label.Node.Get<ShownFigure>()!.Show();

        /// <summary>Declares what the label shows from now on, and shows it: for a label that shows the player's figure only at times.</summary>
        /// <param name="redraw">Draws again what goes with the figure, after the label is written.</param>
        public void ShowFigure(PlayerFigure? figure, Func<ulong, string>? form = null, Action? redraw = null) =>
            Figure(label).Of(figure, form, redraw);

        /// <summary>Declares that the label shows how many of an item the bag holds, in the form given, and shows it.</summary>
        /// <param name="redraw">Draws again what goes with the count, after the label is written.</param>
        public void ShowItem(uint item, Func<ulong, string>? form = null, Action? redraw = null) =>
            Figure(label).OfItem(item, form, redraw);

        /// <summary>Declares that the label shows how many loose pieces of a type of equipment the bag holds.</summary>
        public void ShowEquipment(uint type, Func<ulong, string>? form = null) => Figure(label).OfEquipment(type, form);
    }
}
