/*
 * Drops the connection at chosen frames of an order, a login or a stretch of time, and checks that
 * the client recovers without keeping or missing anything. Cut performs one action with its loss
 * and brings the game back to a state fit for the next. At the end, AssertKnowsWhatAFreshStartDoes
 * compares the client's stores with those of a client that has just started and logged in, so a
 * leftover from any earlier cut shows up there.
 */
using System.Text.Json;
using Quillmor.Client.Army;
using Quillmor.Client.City;
using Quillmor.Client.Research;
using Quillmor.Client.Social;
using Quillmor.Journeys.Login;
using Quillmor.Journeys.Marches;

namespace Quillmor.Journeys.Trouble;

public sealed class CutConnectionTests
{
    private const int FrameOfTheReply = 3;
    private const int FramesOfALogin = 50;
    private const int FramesOfNotices = 10;
    private const int MostWindows = 3;

    /// <summary>A click takes two frames. A cut in the second loses its request, in the third the reply, later the notices.</summary>
    private static readonly int[] FramesOfAnOrder = [2, 3, 3, 3, 4, 5];

    /// <summary>
    /// The serializer leaves public fields out by default, and the parts of a tuple are fields.
    /// Without this option such entries would all be written as empty objects, and differences
    /// would pass unseen.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>Each goes up to the click that sends its request, and names that click's target.</summary>
    private static readonly (Func<Game, Game> Approach, string Order)[] Errands =
    [
        (game => game.Click("Castle").Click("Instant"), "Yes"),
        (game => game.Click("Castle"), "Upgrade"),
        (game => game.Click("BarrackObj1").Click("Ships").Click("Picket Cruiser").Fill("num_input", "40"), "Train"),
        (game => game.Click("University").Click("Technology").Click("item00"), "Research"),
        (game => game.Click("Items"), "buy_btn"),
        (game => game.Click("Items").Click("Bag").Click("item_tab/Resources"), "use_btn"),
        (game => game.Click("Army").Click("Max force"), "Save"),
        (game => game.Click("Mail").Click("Delete all"), "Yes"),
        (game => game.Click("Alliance").Click("Create").Fill("guild_name_input", "Kestrels"), "Found the alliance"),
    ];

    /// <summary>
    /// The seed fixes every frame and time span, so a failing run can be repeated exactly.
    /// </summary>
    [Theory, ClassData(typeof(Seeds))]
    public void After_cuts_at_any_moment_the_client_knows_what_a_fresh_start_does(int seed)
    {
        var random = new Random(seed);
        using var game = Game.InDevelopedCity().Arrange<Armada>();
        foreach (var (approach, order) in Errands)
        {
            approach(game);
            CutOrder(order);
        }

        // Kept out of the list of errands because the neighbour must be arranged and his city
        // found on the map first.
        game.Arrange<Neighbour>().ClickTile(game.CityOf(Neighbour.Name)).Click("Attack").Click("Max force").Click("march_btn");
        CutOrder("Yes");
        // Next leaves its upper bound out, so adding one gives frames 1 to 50.
        Cut(game, () => game.DropConnections(), random.Next(FramesOfALogin) + 1);
        // Skips 1 to 59 minutes, so that work and marches under way can end while the connection
        // drops among their notices.
        Cut(game, () => game.Skip(TimeSpan.FromMinutes(random.Next(1, 60))), random.Next(FramesOfNotices) + 1);

        AssertKnowsWhatAFreshStartDoes(game);

        // Three of the six entries are frame 3, so about half of the orders lose their reply.
        void CutOrder(string target) => Cut(game, () => game.Click(target), random.GetItems(FramesOfAnOrder, 1)[0]);
    }

    /// <summary>
    /// Each order is carried out by the server while its answer is lost, so the client must learn
    /// from the new login that something no longer exists.
    /// </summary>
    [Fact]
    public void What_was_ended_with_the_reply_lost_is_gone_from_the_client()
    {
        using var game = Game.InDevelopedCity().Arrange<InAnAlliance>();
        void LoseReply() => Cut(game, () => game.Click("Yes"), FrameOfTheReply);

        game.Click("Castle").Click("Upgrade").Click("Castle").Click("Cancel");
        LoseReply();
        game.Click("BarrackObj1").Click("Ships").Click("Picket Cruiser").Fill("num_input", "90").Click("Train");
        game.Click("item00/Cancel");
        LoseReply();
        game.Click("University").Click("Technology").Click("item00").Click("Research").Click("Cancel");
        LoseReply();
        game.Skip(TimeSpan.FromHours(1)).Click("AllianceBtn").Click("Events").Click("Leave");
        LoseReply();
        game.Click("Mail").Click("Delete all");
        LoseReply();

        AssertKnowsWhatAFreshStartDoes(game);
    }

    /// <summary>
    /// The frame is the seed plus 10, wrapped at 50, plus one: seed 0 cuts at frame 11, seed 39 at
    /// 50 and seed 40 at 1.
    /// </summary>
    [Theory, ClassData(typeof(Seeds))]
    public void A_cut_during_the_first_login_is_got_over(int seed)
    {
        using var game = Game.NewPlayer().Restart();

        // Fifty seeds in a row try every frame, beginning in the main scene's first requests.
        game.DropConnectionsDuring(() => game.Click("start_btn"), frame: ((seed + 10) % FramesOfALogin) + 1);

        // The title screen does not log in again by itself.
        if (game.Stage.Scenes.Current != MainScene.Name)
            game.ExpectProblem("timed out").Wait(31).Acknowledge(MB_TEXT.NET_REQ_TIMEOUT).LogIn();

        // A request that a reply prompts, in the instant without a connection, is refused with a warning.
        if (game.Shows("PopWarnWin"))
            game.Acknowledge(MB_TEXT.NET_ERR);
        game.ExpectNo("LoadingBg").ExpectMainScene().ExpectAgreement();
        // A last order shows that the connection carries requests again and not only that the
        // scene is drawn.
        game.Click("Castle").Click("Upgrade").Expect("CastleObj/time_slider");
    }

    /// <summary>
    /// Recovery is checked before the windows are closed, and exactly one connection may remain, so
    /// a reconnect that left a second one open fails. Escape is pressed a fixed number of times
    /// because the cut decides which windows are still open.
    /// </summary>
    private static void Cut(Game game, Action action, int frame)
    {
        game.DropConnectionsDuring(action, frame).ExpectAgreement().ExpectNo("LoadingBg");
        Assert.Single(game.Servers.Connections);
        for (int open = 0; open < MostWindows; open++)
            game.Key("Escape");

        // Losses in quick succession make the client give way.
        game.Skip(TimeSpan.FromSeconds(11));
    }

    private static void AssertKnowsWhatAFreshStartDoes(Game game)
    {
        // Must be read before the restart, which replaces the client's knowledge with what the
        // login brings.
        string[] known = game.Read(Stores);
        Assert.Equal(game.Restart().LogIn().Read(Stores), known);
    }

    /// <summary>What the driver's comparison of holdings leaves out.</summary>
    private static string[] Stores() =>
    [
        Json(BuildingManager.instance.GetAllBuildingState().Select(it => (it.ExcelID, it.AutoID, it.Level, it.BuildState))),
        Json(BuildingManager.BuildingTeMap.Values),
        Json(SoldierManager.instance.TrainList),
        Json([SoldierManager.instance.max_force, SoldierManager.instance.total_force]),
        Json(DefenseManager.instance.defense_soldier_map),
        Json(TechnologyManager.ResearchingTechMap.Values),
        Json(MarchManager.instance.MarchMap.Values),
        Json(MessageManager.PersonalMsgMap.NewestFirst.Concat(MessageManager.SysMsgMap.NewestFirst)),
        Json([CommonData.player_online_info.AllianceName]),
    ];

    /// <summary>
    /// Sorting the entries makes the order in which a store holds them irrelevant, while a missing
    /// or doubled entry still changes the text.
    /// </summary>
    private static string Json<T>(IEnumerable<T> entries) =>
        string.Join(' ', entries.Select(entry => JsonSerializer.Serialize(entry, WithFields)).Order(StringComparer.Ordinal));
}
