/*
 * Plays battle logs as replays in the client's battle scene and checks the screen against the log,
 * or against fixed times and places. A journey usually builds a small CombatData, hands it to
 * Launch, and steps the game with PlayUntil until some sign appears, such as a round label, a shot
 * or a changed count. The end of a replay is read from the static BattleScene.EndBattleCallback,
 * which the callback set by Launch clears as it runs. Successive replays share that field, so
 * Launch sets it anew for each one.
 */
using System.Numerics;
using Quillmor.Client.Battle;
using Quillmor.Core.Battle;
using static Quillmor.Core.Rules.SoldierKind;

namespace Quillmor.Journeys.Battle;

public sealed class ReplayJourneys
{
    /// <summary>
    /// Bounds PlayUntil so that a stalled replay fails instead of hanging the run. At 0.01 seconds
    /// a frame this allows 300 seconds of play.
    /// </summary>
    private const int MostFrames = 30_000;

    [Theory]
    [InlineData(1, 0.016)]
    [InlineData(2, 0.11)]
    [InlineData(3, 0.7)]
    [InlineData(4, 3600)]
    public void Whole_replays_end_on_the_logs_survivors_however_long_a_frame_is(int seed, double frameSeconds)
    {
        using var game = Game.NewPlayer();
        var dice = new Random(seed);
        // Short frames make a replay cost many steps, so 0.016 plays one fight and the longer
        // frames play three. The seed brings up the same fights on each run.
        for (int fight = 0; fight < (frameSeconds < 0.1 ? 1 : 3); fight++)
        {
            var combat = SampleFight.Random(dice);
            Launch(game, combat);
            Assert.Equal(Counts(combat.AttackArmyArray!, unit => unit.nNum7), CountsShown(game, "LeftScene"));
            PlayToEnd(game, frameSeconds);

            Assert.Equal(Counts(combat.AttackArmyArray!, Survivors), CountsShown(game, "LeftScene"));
            Assert.Equal(Counts(combat.DefenderArmyArray!, Survivors), CountsShown(game, "RightScene"));
            game.Wait(1.1).ExpectNo("Skip");
        }
    }

    [Fact]
    public void Each_kind_lands_its_first_hit_and_ends_its_action_on_time()
    {
        const double frame = 0.01;
        using var game = Game.NewPlayer();
        (uint Kind, uint Level, double Hit, double End)[] attacks =
        [
            (Cruiser, 1, 0.7, 1.5), (Destroyer, 1, 1.5, 2.9), (Submarine, 1, 0.7, 1.7),
            (Carrier, 7, 1.7, 3.1), (Carrier, 100, 1.2, 2.6),
        ];
        foreach (var attack in attacks)
        {
            var target = new CombatLogArmyUnit { nExcelID3 = Cruiser, nLevel4 = 1, fAtk5 = 1, fDef6 = 1, nNum7 = 500 };
            // The attacker has 10 ships against 500 in each of three cells, so the defenders
            // outlast the first attack and can fire back, which is what marks its end.
            Launch(game, new CombatData
            {
                bAttackerFirst = 1,
                Attacker = new([target with { nExcelID3 = attack.Kind, nLevel4 = attack.Level, nNum7 = 10 }]),
                Defender = new([target, target with { nCol2 = 1 }, target with { nCol2 = 2 }]),
            });
            PlayUntil(game, frame, () => game.Stage.Find("battle_round")!.Get<Label>()!.Text != "");
            double start = game.Stage.Seconds;

            PlayUntil(game, frame, () => CountsShown(game, "RightScene")[0] != "Cell0: 500");
            Assert.Equal(attack.Hit, game.Stage.Seconds - start, tolerance: 4 * frame);
            PlayUntil(game, frame, () => DefenderHasFired(game));
            Assert.Equal(attack.End, game.Stage.Seconds - start, tolerance: 4 * frame);
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(100)]
    public void A_carrier_strikes_every_enemy_cell_and_leaves_a_crater_on_each_empty_one(uint level)
    {
        const double frame = 0.01;
        using var game = Game.NewPlayer();
        // Only Cell1 is manned on the enemy's side. The other five cells are empty, so they are
        // the ones to get a crater.
        var stack = new CombatLogArmyUnit { nExcelID3 = Cruiser, nLevel4 = 1, fAtk5 = 1, fDef6 = 1, nNum7 = 3, nCol2 = 1 };
        Launch(game, new CombatData
        {
            bAttackerFirst = 1,
            Attacker = new([stack with { nExcelID3 = Carrier, nLevel4 = level, nNum7 = 1, nCol2 = 0 }]),
            Defender = new([stack]),
        });
        PlayUntil(game, frame, () => game.Stage.Find("battle_round")!.Get<Label>()!.Text != "");

        // Where each crater was first seen: it drifts away and goes.
        var craters = new Dictionary<Node, Vector2>();
        PlayUntil(game, frame, () =>
        {
            foreach (var crater in game.Stage.Find("RightScene")!.SelfAndDescendants().Where(node => node is { Name: "Crater" }))
                craters.TryAdd(crater, crater.XY);
            // The 3 ships may all be sunk, and then nobody fires back; the report ends the wait in
            // that case.
            return DefenderHasFired(game) || HasReported(game);
        });

        var cells = game.Stage.Find("RightScene")!.SelfAndDescendants().Where(node => node.Name.StartsWith("Cell")).ToList();
        // Each crater is matched to the nearest cell. The names are sorted but not made distinct,
        // so two craters on one cell would fail as surely as a missing one.
        var under = craters.Values.Select(at => cells.MinBy(cell => Vector2.Distance(cell.XY, at))!.Name).Order();
        Assert.Equal(["Cell0", "Cell2", "Cell3", "Cell4", "Cell5"], under);
    }

    /// <summary>
    /// The last two rows give levels that are not known for their kind, 8 for a cruiser and 0 for a
    /// destroyer; such a shot must still be fired, at depth 0.
    /// </summary>
    [Theory]
    [InlineData(Cruiser, 1, true)]
    [InlineData(Destroyer, 7, true)]
    [InlineData(Carrier, 5, true)]
    [InlineData(Carrier, 100, true)]
    [InlineData(Cruiser, 8, false)]
    [InlineData(Destroyer, 0, false)]
    public void A_shot_leaves_at_the_depth_of_its_ship_or_from_the_origin_for_a_ship_of_no_known_level(
        uint kind, uint level, bool known)
    {
        using var game = Game.NewPlayer();
        var stack = new CombatLogArmyUnit { nExcelID3 = Cruiser, nLevel4 = 1, fAtk5 = 1, fDef6 = 1, nNum7 = 500 };
        Launch(game, new CombatData
        {
            bAttackerFirst = 1,
            Attacker = new([stack with { nExcelID3 = kind, nLevel4 = level, nNum7 = 1, nRow1 = 1, nCol2 = 1 }]),
            Defender = new([stack]),
        });

        Node? shot = null;
        PlayUntil(game, 0.01, () => (shot = game.Stage.Find("LeftScene")?.FindChild(nameof(FireBullet))) != null);
        var cell = game.Stage.Find("LeftScene")!.FindChild("Cell4")!.Position;
        Assert.Equal(known ? cell.Z : 0, shot!.Z);

        // Ahead of its ship, a shot is well away from the root's origin; from there, it has not gone far in a hundredth of a second.
        Assert.Equal(known, shot.XY.Length() > 40);
    }

    [Fact]
    public void Each_carrier_of_a_side_flies_a_plane_of_its_own()
    {
        using var game = Game.NewPlayer();
        var carrier = new CombatLogArmyUnit { nExcelID3 = Carrier, nLevel4 = 5, fAtk5 = 1, fDef6 = 1, nNum7 = 10 };
        Launch(game, new CombatData
        {
            bAttackerFirst = 1,
            Attacker = new([carrier, carrier with { nCol2 = 2 }]),
            Defender = new([carrier with { nExcelID3 = Cruiser, nNum7 = 5000 }]),
        });

        // The set holds nodes, so a plane seen in many frames counts once, and two carriers
        // sharing one plane would give 1. Watching until round 2 gives both carriers their turn,
        // and 5000 cruisers keep the enemy afloat that long.
        var flown = new HashSet<Node>();
        PlayUntil(game, 0.05, () =>
        {
            flown.UnionWith(game.Stage.Find("LeftScene")!.SelfAndDescendants()
                .Where(node => node is { IsLive: true } && node.Name.StartsWith("Aircraft")));
            return game.Stage.Find("battle_round")!.Get<Label>()!.Text.StartsWith("Round 2");
        });
        Assert.Equal(2, flown.Count);
    }

    [Fact]
    public void A_bomber_strike_lays_its_first_wave_halfway_from_the_cell_that_called_it_to_the_enemy()
    {
        using var game = Game.NewPlayer();
        var stack = new CombatLogArmyUnit { nExcelID3 = Cruiser, nLevel4 = 1, fAtk5 = 1, fDef6 = 1, nNum7 = 5000 };
        var waves = new List<(Vector2 Cell, Vector2 First, Vector2 Second)>();
        static Vector2 At(Node node) => node.ToScreen.Translation;
        List<Node> Fires() => game.Stage.Find("LeftScene")?.SelfAndDescendants()
            .Where(node => node is { Name: BattleClips.BomberFire, IsLive: true }).ToList() ?? [];
        foreach (uint column in new uint[] { 0, 2 })
        {
            Launch(game, new CombatData
            {
                bAttackerFirst = 1,
                Attacker = new([stack with { nCol2 = column, nNum7 = 1 }]) { Bomber = new(1, 1) },
                Defender = new([stack]),
            });
            PlayUntil(game, 0.05, () => Fires().Count > 0);
            // Both waves must already be there in the frame in which a fire is first seen, and in
            // this order, as fires[1] is read at once.
            var fires = Fires();
            var cell = game.Stage.Find("LeftScene")!.FindChild($"Cell{column}")!;
            waves.Add((At(cell), At(fires[0]), At(fires[1])));
            game.Inside(() => BattleScene.Opened!.SkipBattle());
        }

        // The second wave falls on the enemy, whoever called it.
        Assert.Equal(waves[0].Second, waves[1].Second);
        // With a caller at x 100 and the second wave at x 300, the first must lie at 200, with
        // less than 2 to spare.
        Assert.All(waves, wave => Assert.True(Vector2.Distance(Vector2.Lerp(wave.Cell, wave.Second, 0.5f), wave.First) < 2));
    }

    [Fact]
    public void A_missile_rises_from_the_cell_that_called_it_and_its_overlay_has_gone_before_the_warheads_fall()
    {
        const double frame = 0.05;
        using var game = Game.NewPlayer();
        var stack = new CombatLogArmyUnit { nExcelID3 = Cruiser, nLevel4 = 1, fAtk5 = 1, fDef6 = 1, nNum7 = 5000 };
        var sure = new CombatStrike(Atk: 1, Rate: 1);
        static Vector2 At(Node node) => node.ToScreen.Translation;
        List<Node> Launches(string side) => game.Stage.Find(side)?.SelfAndDescendants()
            .Where(node => node is { Name: BattleClips.MissileLaunch, IsLive: true }).ToList() ?? [];
        // Two callers on each side, from opposite corners of the formation: Cell0 and Cell5 on the
        // left, Cell2 and Cell3 on the right.
        foreach (var (attack, row, column) in new[] { (true, 0u, 0u), (true, 1u, 2u), (false, 0u, 2u), (false, 1u, 0u) })
        {
            string side = attack ? "LeftScene" : "RightScene";
            var caller = stack with { nRow1 = row, nCol2 = column, nNum7 = 1 };
            Launch(game, new CombatData
            {
                bAttackerFirst = (byte)(attack ? 1 : 0),
                Attacker = new([attack ? caller : stack]) { Missile = attack ? sure : default },
                Defender = new([attack ? stack : caller]) { Missile = attack ? default : sure },
            });
            PlayUntil(game, frame, () => Launches(side).Count > 0);
            var launch = Launches(side).Single();
            var cell = game.Stage.Find(side)!.FindChild($"Cell{(row * BattleLogicManager.MAX_COLUMN) + column}")!;
            Assert.True(Vector2.Distance(At(cell), At(launch)) < 2, $"The missile of {cell.Name} rose at {At(launch)}, not at {At(cell)}.");
            // Steps two frames at a time while the overlay lives. Warheads are bullets under the
            // enemy's scene, so finding none there at each step shows that the fall has not begun
            // under the overlay.
            for (int shot = 0; Launches(side).Count > 0; shot++)
            {
                Snap(game, $"missile-{side}-{cell.Name}-{shot:D2}");
                Assert.Null(game.Stage.Find(attack ? "RightScene" : "LeftScene")!.FindChild(nameof(FireBullet)));
                game.Frame(TimeSpan.FromSeconds(frame * 2));
            }

            // With the overlay gone the warheads must come after all; otherwise the checks above
            // would also hold for a strike that never lands.
            PlayUntil(game, frame, () => game.Stage.Find(attack ? "RightScene" : "LeftScene")!.FindChild(nameof(FireBullet)) != null);
            Snap(game, $"missile-{side}-{cell.Name}-falls");
            game.Inside(() => BattleScene.Opened!.SkipBattle());
        }
    }

    [Fact]
    public void Skipping_in_mid_flight_reports_once_and_leaves_nothing_behind()
    {
        using var game = Game.NewPlayer();
        Launch(game, TutorialBattle.For("Marlow", 1));
        PlayUntil(game.Expect("Savage"), 0.02, () => game.Stage.Find(nameof(FireBullet)) != null);
        Assert.Equal((true, false), MusicPlaying(game));

        game.Key("Escape").Wait(3).ExpectNo("Skip");
        Assert.True(HasReported(game));
        Assert.Null(game.Stage.Find(nameof(FireBullet)));
        Assert.Equal((false, true), MusicPlaying(game));
    }

    [Fact]
    public void The_tutorial_keeps_its_end_callback_until_the_next_replay_takes_its_place()
    {
        using var game = Game.NewPlayer();
        game.Inside(() => BattleManager.Instance.LaunchNewBieBattle());
        game.Expect(Game.DefaultPlayerName).Expect("Savage");
        // Waits for the scene to close, not for HasReported: this launch sets a callback that
        // stays in place afterwards, so PlayToEnd would run into the frame limit.
        PlayUntil(game, 0.05, () => game.Read(() => BattleScene.Opened == null));
        Assert.False(HasReported(game), "The tutorial cleared its end callback.");

        game.Inside(() => BattleManager.Instance.LaunchChatlBattleWin(CombatData.Empty));
        // A null callback here means that the new replay has replaced the tutorial's, not that it
        // has ended; it is still open and has to be skipped.
        Assert.True(HasReported(game));
        game.Click("Skip").ExpectNo("Skip");
    }

    [Fact]
    public void The_result_lies_in_front_of_the_closing_replay_and_can_start_another()
    {
        using var game = Game.NewPlayer();
        var lost = SampleFight.Combat(game.PlayerId, attackerWins: false);
        game.Inside(() => BattleManager.Instance.LaunchNormalBattleWin(lost));
        PlayToEnd(game, 1);
        var drawn = game.Stage.OnScreen().Select(item => item.Node.Path).ToList();
        // The last item drawn for the replay has to come before the first one of the result.
        // Should no result be drawn, FindIndex gives -1 and the check fails as well.
        Assert.True(drawn.FindLastIndex(path => path.Contains(nameof(BattleScene)))
            < drawn.FindIndex(path => path.Contains(nameof(BattleResultLose))));

        // Starts a replay straight after the last one has ended; seeing round 1 after 3 seconds
        // shows that the closing of the old one did not take the new one with it.
        Launch(game, lost);
        game.Wait(3).Expect("Round 1/40").Click("Skip");
    }

    [Fact]
    public void A_rocket_carrier_above_the_known_levels_is_dressed_as_the_highest_of_them()
    {
        using var game = Game.NewPlayer();
        var highest = new CombatLogArmyUnit { nExcelID3 = Carrier, nLevel4 = 130, fAtk5 = 1, fDef6 = 1, nNum7 = 10 };
        var above = highest with { nCol2 = 1, nLevel4 = 131 };
        Launch(game, new CombatData { Attacker = new([highest, above]), Defender = new([highest, above]) });
        PlayUntil(game, 0.01, () => game.Stage.Find("battle_round")!.Get<Label>()!.Text != "");

        foreach (string side in new[] { "LeftScene", "RightScene" })
        {
            Assert.Equal(Dress(game, side, "Cell0"), Dress(game, side, "Cell1"));
        }
    }

    [Fact]
    public void A_rejected_log_shows_an_empty_sea_until_it_is_skipped()
    {
        using var game = Game.NewPlayer();
        Launch(game, CombatData.Empty);
        Assert.False(HasReported(game.Wait(5)));
        Assert.True(HasReported(game.Click("Skip")));
    }

    [Fact]
    public void Every_clip_and_every_ship_of_the_tables_has_its_pictures()
    {
        using var game = Game.Blank();
        (int Kind, int Level)[] troops =
            [.. Enumerable.Range(0, 4 * 8).Select(i => ((i % 4) + 1, (i / 4) + 1)), (4, 100), (4, 115), (4, 125), (4, 131)];
        string[] ships =
        [
            .. from troop in troops
               from attack in new[] { true, false }
               let clip = BattleMatrix.GetTroopAnimName(attack, troop.Kind, BattleMatrix.AnimType.STATIC, troop.Level)
               select BattleClips.Find(clip, attack).Particles.Single().Sprite,
        ];
        Assert.All(ships.Concat(BattleClips.Sprites), sprite => Assert.True(game.Stage.Host.Assets.Sprites.Contains(sprite)));

        // Levels 8 and 131 borrow the picture below them.
        Assert.Equal(2 * ((4 * 7) + 3), ships.Distinct().Count());
    }

    /// <summary>
    /// The callback sets its own field to null, so a report leaves a trace that HasReported can
    /// read. A launch that goes past this method, like the tutorial's, may treat the field
    /// differently.
    /// </summary>
    private static void Launch(Game game, CombatData combat) => game.Inside(() =>
    {
        BattleScene.LaunchBattleScene().StartBattleWithLog(combat);
        BattleScene.EndBattleCallback = _ => BattleScene.EndBattleCallback = null;
    });

    private static bool DefenderHasFired(Game game) =>
        game.Read(() => App.Stage.Find("RightScene")!.FindChild("fire_anim")!.Get<AnimatedSprite>()!.Clip != "");

    /// <summary>Where a cell's soot and flash stand, and whether its wake shows.</summary>
    private static (Vector3 Soot, Vector3 Flash, bool Wake) Dress(Game game, string side, string cell) => game.Read(() =>
    {
        var node = App.Stage.Find(side)!.FindChild(cell)!;
        return (node.FindChild("soot_anim")!.Position, node.FindChild("fire_anim")!.Position,
            node.FindChild("dust_anim1")!.Get<AnimatedSprite>()!.Visible);
    });

    /// <summary>With <c>QUILLMOR_SHOTS</c> set, keeps the screen as it is now.</summary>
    private static void Snap(Game game, string name)
    {
        if (Environment.GetEnvironmentVariable("QUILLMOR_SHOTS") is { Length: > 0 } folder)
            game.Shot(Path.Combine(folder, $"{name}.png"), scale: 0.5f);
    }

    /// <summary>
    /// True when no callback is set. That means a finished replay only after Launch, or after
    /// another launch that clears the field at its end.
    /// </summary>
    private static bool HasReported(Game game) => game.Read(() => BattleScene.EndBattleCallback == null);

    private static void PlayToEnd(Game game, double frameSeconds) => PlayUntil(game, frameSeconds, () => HasReported(game));

    /// <summary>
    /// Tests done before each frame, so a condition that already holds costs no time. The condition
    /// runs once between frames and may also gather what it sees on the way, as the crater and
    /// plane journeys do.
    /// </summary>
    private static void PlayUntil(Game game, double frameSeconds, Func<bool> done)
    {
        for (int frame = 0; !done(); frame++)
        {
            Assert.True(frame < MostFrames, "The replay has stalled.");
            game.Frame(TimeSpan.FromSeconds(frameSeconds));
        }
    }

    private static (bool Battle, bool City) MusicPlaying(Game game) => game.Read(() =>
        (SoundManager.Source(Sound.BattleMusic)!.IsPlaying, SoundManager.Source(Sound.MainSceneMusic)!.IsPlaying));

    /// <summary>
    /// Damaged ships are out of the fight like sunk ones: 10 ships with 3 damaged and 2 sunk leave
    /// 5. The arithmetic is unsigned, so the losses must not exceed nNum7.
    /// </summary>
    private static uint Survivors(CombatLogArmyUnit unit) => unit.nNum7 - unit.nHurtNum8 - unit.nDeadNum9;

    /// <summary>
    /// Builds the same text that CountsShown reads off the screen. A stack of 40 in row 1, column 1
    /// becomes "Cell4: 40"; a stack with nothing left is dropped, as its label is no longer live.
    /// </summary>
    private static string[] Counts(CombatLogArmyUnit[] army, Func<CombatLogArmyUnit, uint> count) =>
    [
        .. army.Where(unit => count(unit) > 0)
            .Select(unit => $"Cell{(unit.nRow1 * BattleLogicManager.MAX_COLUMN) + unit.nCol2}: {count(unit)}").Order(),
    ];

    /// <summary>
    /// The label sits two levels below its cell, whose name says which stack it counts. Both lists
    /// are sorted as text, so the order of nodes in the scene does not matter.
    /// </summary>
    private static string[] CountsShown(Game game, string side) =>
    [
        .. game.Stage.Find(side)!.SelfAndDescendants().Where(node => node is { Name: "troop_num_label", IsLive: true })
            .Select(label => $"{label.Parent!.Parent!.Name}: {label.Get<Label>()!.Text}").Order(),
    ];
}
