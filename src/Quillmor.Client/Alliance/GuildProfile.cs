using System.Runtime.CompilerServices;

namespace Quillmor.Client.Alliance;

/// <summary>An alliance's crest, name and figures: the left half of its card and of the main window.</summary>
public sealed class GuildProfile : View
{
    public const string Crest = "alliance_crest";
    public const float Width = 170;

    private readonly Figure[] order;

    private Label guild_name_label = null!;
    private Label leader_label = null!;
    private Label member_label = null!;
    private Label rank_label = null!;
    private Label force_label = null!;
    private Label level_label = null!;

    private GuildProfile(Figure[] order) => this.order = order;

    /// <summary>The figures under the name, in the order that a window lists them.</summary>
    public enum Figure { Chief, Members, Rank, Force, Level }

    /// <summary>The main window's order.</summary>
    public static Figure[] OwnOrder { get; } = [Figure.Chief, Figure.Members, Figure.Rank, Figure.Force, Figure.Level];

    /// <summary>The card's order.</summary>
    public static Figure[] CardOrder { get; } = [Figure.Rank, Figure.Members, Figure.Force, Figure.Chief, Figure.Level];

    /// <summary>A profile with its figures in that order.</summary>
    public static Node Embed(out GuildProfile view, Figure[] order, [CallerArgumentExpression(nameof(view))] string field = "") =>
        Holding(view = new GuildProfile(order), field);

    /// <summary>The alliance's introduction in its inset; an alliance without one shows it empty.</summary>
    public static Node Introduction(out Label intro) => Inset(Scroll(Paragraph(out intro)).Growing()).Growing();

    public void Show(GuildCard card)
    {
        guild_name_label.Text = card.szGuildName3.ToText();
        leader_label.Text = card.szLeaderName6.ToText();
        member_label.Text = $"{card.nMemberNum10}/{card.nMaxMemberNum11}";
        rank_label.Text = $"{card.nRank7}";
        force_label.Text = KelCmn.GetNumStr(card.nArmyForce8);
        level_label.Text = $"{card.nLevel9}";
    }

    /// <summary>
    /// The player's own alliance as the manager holds it, which its window draws again after each reply that moves it. The
    /// name follows a rename while it is shown, as the player's own rename from the bag draws nothing here and would read
    /// as not done.
    /// </summary>
    public void Show(GuildUnit own)
    {
        Show(OwnCard(own));
        guild_name_label.FollowsText("alliance name", () => CommonData.player_online_info.AllianceName ?? "");
    }

    private static GuildCard OwnCard(GuildUnit own) => new()
    {
        szGuildName3 = own.szGuildName3,
        szLeaderName6 = own.szLeaderName6,
        nRank7 = own.nRank8,
        nArmyForce8 = own.nArmyForce9,
        nLevel9 = own.nLevel12,
        nMemberNum10 = own.nMemberNum10,
        nMaxMemberNum11 = own.nMemberMaxNum11,
    };

    protected override Node Layout() =>
        Column(
            Showcase(out _, Crest).Growing(),
            Title(out guild_name_label).Clipped().Centered(),
            Card([.. order.Select(Row)]));

    private Node Row(Figure figure) => figure switch
    {
        Figure.Chief => Ui.Row(Icon("player_icon", Theme.SmallIconSize), Muted("Chief"),
            Strong(out leader_label).Clipped().Right().Growing()),
        Figure.Members => StatRow("Members", out member_label, "friend_icon"),
        Figure.Rank => StatRow("Rank", out rank_label, "rank_icon"),
        Figure.Force => StatRow("Force", out force_label, "army_icon"),
        _ => StatRow("Level", out level_label, "upgrade_icon"),
    };
}
