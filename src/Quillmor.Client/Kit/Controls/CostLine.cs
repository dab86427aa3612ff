using SkiaSharp;

namespace Quillmor.Client.Kit;

/// <summary>One requirement: what is needed, what the player has, and whether that is enough.</summary>
/// <param name="Node">The whole row, to hide it.</param>
public sealed record CostLine(Node Node, Sprite Icon, Label Name, Label Need, Label Have, Sprite Tick)
{
    /// <returns><paramref name="met"/>, so that several rows combine with <c>&amp;</c>.</returns>
    public bool Show(string need, string have, bool met)
    {
        (Need.Text, Have.Text) = (need, have);
        Have.Tone = met ? Tone.Plain : Tone.Bad;
        Tick.SpriteName = met ? KitSprites.Met : KitSprites.NotMet;
        Tick.Tint = SKColors.White;
        return met;
    }

    /// <summary>
    /// Writes an amount needed and a stock in the short form, with the digits that show a shortfall that the short form
    /// would hide (<see cref="KelCmn.NeedAndHave"/>); met where the stock pays for it.
    /// </summary>
    /// <returns>Whether it is met, as <see cref="Show"/>.</returns>
    public bool ShowShort(ulong need, ulong have)
    {
        var (needText, haveText) = KelCmn.NeedAndHave(need, have);
        return Show(needText, haveText, met: have >= need);
    }

    /// <summary>The form in which a stock is written against an amount needed, as <see cref="ShowShort"/> writes it.</summary>
    public static Func<ulong, string> StockAgainst(ulong need) => have => KelCmn.NeedAndHave(need, have).Have;

    /// <summary>
    /// Draws the line against one of the player's figures, and again whenever the card changes, so that the stock, its
    /// colour and the mark all follow the figure. The stock is written in <paramref name="form"/>.
    /// </summary>
    /// <param name="draw">Draws the whole line for a stock, writing the stock in the same form.</param>
    public void Follow(PlayerFigure figure, Func<ulong, string> form, Action<ulong> draw) =>
        Have.ShowFigure(figure, form, () => draw(ShownFigure.Held(figure)));

    /// <summary>Draws the line against the count of an item in the bag, and again whenever the bag changes.</summary>
    /// <param name="draw">Draws the whole line for a count, writing it in the same form.</param>
    public void FollowItem(uint item, Func<ulong, string> form, Action<ulong> draw) =>
        Have.ShowItem(item, form, () => draw(ShownFigure.Count(item)));

    /// <summary>
    /// Draws the line as the level of a kind of building against the level needed, and again whenever a building gains a
    /// level, so that the level, its colour and the mark follow it; what it shows is held to a fresh drawing (the mark and
    /// the colour go together).
    /// </summary>
    /// <param name="form">Writes a level; "Lv.3" where none is given.</param>
    /// <returns>Whether the building is high enough now.</returns>
    public bool FollowLevel(uint kind, uint needed, Func<uint, string>? form = null)
    {
        var written = form ?? (level => KelCmn.GetLevelStr(level));
        Node.FollowsStock("level row", () => $"{Have.Text} {Tick.SpriteName}", () => Drawn(kind, needed, written),
            () => ShowLevel(kind, needed, written));
        return ShowLevel(kind, needed, written);
    }

    private bool ShowLevel(uint kind, uint needed, Func<uint, string> form) =>
        Show(form(needed), form(BuildingManager.LevelOf(kind)), met: BuildingManager.LevelOf(kind) >= needed);

    private static string Drawn(uint kind, uint needed, Func<uint, string> form) =>
        $"{form(BuildingManager.LevelOf(kind))} {(BuildingManager.LevelOf(kind) >= needed ? KitSprites.Met : KitSprites.NotMet)}";

    /// <summary>
    /// The cost of an order against a stock that is red when it would not pay for one more: the mark says the same, with a
    /// tick where there is room for more, a cross where the order is not paid for, and a red sign where it is paid for
    /// and nothing more.
    /// </summary>
    /// <param name="paid">The stock pays for the order, or for one while none is chosen.</param>
    /// <param name="room">The stock pays for one more than the order.</param>
    public void ShowOrder(string need, string have, bool paid, bool room)
    {
        Show(need, have, room);
        if (paid && !room)
            (Tick.SpriteName, Tick.Tint) = (KitSprites.AtLimit, Theme.BadColor);
    }
}

/// <summary>Marks a row as a <see cref="CostLine"/>, so that what its colour and mark say can be read back from the row.</summary>
public sealed class CostMark : Component
{
    public CostLine Line { get; init; } = null!;

    /// <summary>What the mark beside the stock says: met, not met, or paid for and nothing more.</summary>
    public CostVerdict Verdict => Line.Tick.SpriteName switch
    {
        KitSprites.Met => CostVerdict.Met,
        KitSprites.AtLimit => CostVerdict.AtLimit,
        KitSprites.NotMet => CostVerdict.NotMet,
        _ => CostVerdict.None,
    };

    /// <summary>Whether the stock is written in the colour of a requirement that is not met.</summary>
    public bool StockIsRed => Line.Have.Color == Theme.Color(Tone.Bad);
}

/// <summary>What a <see cref="CostLine"/>'s mark says of its stock.</summary>
public enum CostVerdict
{
    /// <summary>No mark is drawn yet.</summary>
    None,
    Met,
    NotMet,
    AtLimit,
}
