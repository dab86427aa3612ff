namespace Quillmor.Client.Kit;

/// <summary>
/// A control whose state its window works out from the player's own state when it fills it: the most of an amount, whether
/// an order can be placed, the castle's level in a cost row. It is worked out again whenever any of <see cref="Heard"/>
/// is raised, keeping what the player chose, and what it shows can be held to what a fresh fill would give.
/// </summary>
public sealed class FollowsStock : Component
{
    private Func<string> shown = Nothing, fresh = Nothing;
    private Action follow = () => { };

    /// <summary>What the control is, as a report names it.</summary>
    public string What { get; private set; } = "";

    /// <summary>The state that it shows, in the words of <see cref="Fresh"/>.</summary>
    public string Shown => shown();

    /// <summary>The state that a fresh fill would give it now.</summary>
    public string Fresh => fresh();

    /// <param name="what">Names the control in a report.</param>
    /// <param name="shown">Describes the state shown.</param>
    /// <param name="fresh">Describes the state that a fresh fill gives, in the same words.</param>
    /// <param name="follow">Works the state out again from the stocks, keeping what the player chose.</param>
    public FollowsStock Of(string what, Func<string> shown, Func<string> fresh, Action follow)
    {
        (What, this.shown, this.fresh, this.follow) = (what, shown, fresh, follow);
        return this;
    }

    public void Follow() => follow();

    /// <summary>
    /// The changes of the player's state that every follower hears: the card, the bag, the roster, a building's level or
    /// job, the march list, a skill's level and the alliance.
    /// </summary>
    public static IEnumerable<Signal> Heard() =>
        new[]
        {
            PlayerInfoManager.Existing?.RefreshPlayerDataCallBack, ItemsManager.Existing?.Changed,
            SoldierManager.Existing?.RosterChanged, BuildingManager.Existing?.LevelsChanged,
            MarchManager.Existing?.MarchesChanged, SkillManager.Existing?.LevelsChanged, GuildManager.Existing?.AllianceChanged,
        }.OfType<Signal>();

    /// <summary>What changed while it was out of play is caught up with as it comes in.</summary>
    protected override void Start()
    {
        Follow();
        foreach (var signal in Heard())
            signal.Subscribe(Node, Follow);
    }

    private static string Nothing() => "";
}

/// <summary>How a window declares a state that follows the stocks.</summary>
public static class FollowingStocks
{
    extension(Node node)
    {
        /// <summary>Declares the node's state as worked out from the stocks; see <see cref="FollowsStock.Of"/>.</summary>
        public FollowsStock FollowsStock(string what, Func<string> shown, Func<string> fresh, Action follow) =>
            (node.Get<FollowsStock>() ?? node.Add<FollowsStock>()).Of(what, shown, fresh, follow);
    }

    extension(Label label)
    {
        /// <summary>
        /// Writes the label from the player's state, and again whenever that changes; what it shows is held to what
        /// <paramref name="text"/> gives now.
        /// </summary>
        /// <param name="what">Names the label in a report.</param>
        public void FollowsText(string what, Func<string> text)
        {
            label.Node.FollowsStock(what, () => label.Text, text, () => label.Text = text());
            label.Text = text();
        }
    }
}
