using System.Numerics;
using Quillmor.Client.Battle;
using Quillmor.Client.Tests.Kit;
using SkiaSharp;

namespace Quillmor.Client.Tests.Battle;

public sealed class BattleWavesTests : IDisposable
{
    private const float Lane = 380, TileSide = 200, TileScale = 0.5f, Course = 26.5f;

    private readonly KitStage game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Against each lane drawn as separate tiles, turned with the course and moved by its run.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-37.3f, 123.9f)]
    [InlineData(-1234.5f, 987.6f)]
    public void The_sheet_shows_what_the_turned_tiles_showed(float leftRun, float rightRun)
    {
        var waves = new BattleWaves(Lane, TileSide, Theme.BattleSea.Top) { LeftRun = leftRun, RightRun = rightRun };
        var laid = Sea(new Node("Waves").With(waves));
        var sheet = Frames.Shoot(game, SKColors.Transparent);
        laid.Destroy();
        Sea(Tiles(-Lane / 2, leftRun), Tiles(Lane / 2, rightRun));
        var tiles = Frames.Shoot(game, SKColors.Transparent);

        var (mean, largest) = Frames.Difference(sheet, tiles, SKColors.Transparent);

        // The sheet lands on whole pixels, so the waves' faint strokes lie up to half a pixel from where the tiles put them.
        Assert.InRange(mean, 0, 1.5);
        Assert.InRange(largest, 0, 64);
    }

    [Fact]
    public void The_sheet_covers_both_lanes_at_every_run_and_hides_what_is_behind()
    {
        var waves = new BattleWaves(Lane, TileSide, Theme.BattleSea.Top);
        Sea(new Node("Waves").With(waves));
        for (float run = 0; run < TileSide; run += 7.3f)
        {
            (waves.LeftRun, waves.RightRun) = (-run, run);
            using var screen = Frames.Shoot(game, SKColors.Magenta);
            Assert.True(waves.IsOpaque);
            Assert.DoesNotContain(SKColors.Magenta, screen.Pixels);
        }
    }

    /// <summary>Where pictures are made in the background, the sheet is laid there too, and is the same.</summary>
    [Fact]
    public void A_sheet_laid_off_the_drawing_thread_is_the_sheet_laid_at_once()
    {
        Sea(Waves(Theme.BattleSea.Top));
        var atOnce = Frames.Shoot(game, SKColors.Magenta);

        using var background = new KitStage(new Assets(ContentFolder.Locate(), background: true));
        var waves = new BattleWaves(Lane, TileSide, Theme.BattleSea.Top) { LeftRun = -37.3f, RightRun = 50 };
        Sea(background, new Node("Waves").With(waves));
        var laid = Frames.Shoot(background, SKColors.Magenta);

        Assert.True(waves.IsOpaque);
        Assert.Equal((0, 0), Frames.Difference(atOnce, laid, SKColors.Magenta));
    }

    /// <summary>
    /// A window that leads to a fight has the sheet laid and kept on the disk; a battle of that water reads it, lays none
    /// and shows the same sea, and a sea of another water lays its own rather than read the one kept.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sheet_laid_ahead_is_read_by_a_battle_of_its_water_alone(bool battleWater)
    {
        var water = battleWater ? Theme.BattleSea.Top : new SKColor(0xc0, 0x20, 0x20);
        Sea(Waves(water));
        var atOnce = Frames.Shoot(game, SKColors.Magenta);
        using var scratch = new ScratchFolder();
        var cache = scratch.Folder;
        using (var window = new KitStage(new Assets(ContentFolder.Locate(), cache.FullName, background: true)))
        {
            Sea(window, WavesAhead.At());
            Frames.Shoot(window, SKColors.Magenta).Dispose();
            Assert.True(SpinWait.SpinUntil(() => cache.GetFiles("*waves*.pixels").Length == 1, TimeSpan.FromSeconds(30)));
        }

        using var battle = new KitStage(new Assets(ContentFolder.Locate(), cache.FullName, background: true));
        Sea(battle, Waves(water));
        var read = Frames.Shoot(battle, SKColors.Magenta);

        if (battleWater)
            Assert.Equal((0L, 0), battle.Stage.Host.Assets.Sprites.RastersHeld);
        Assert.Equal((0, 0), Frames.Difference(atOnce, read, SKColors.Magenta));
    }

    /// <summary>
    /// A sea drawn at another scale first, as in a window made larger or smaller, may show a sheet laid from the tile at
    /// that scale for a moment, but lays it again from the tile at its new one, and keeps only that: a later battle reads
    /// back the sheet laid at once.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_sea_drawn_at_another_scale_first_keeps_the_sheet_laid_from_the_exact_tile(float first)
    {
        Sea(Waves(Theme.BattleSea.Top));
        using var atOnce = Frames.Shoot(game, SKColors.Magenta);
        using var scratch = new ScratchFolder();
        var cache = scratch.Folder;
        (double, int) resized, read;
        using (var window = new KitStage(new Assets(ContentFolder.Locate(), cache.FullName, background: true)))
        {
            var sea = Sea(window, Waves(Theme.BattleSea.Top));
            sea.Scale = CommonData.iphonescale * first;
            Frames.Shoot(window, SKColors.Magenta).Dispose();
            Assert.True(SpinWait.SpinUntil(() => cache.GetFiles("*waves*.pixels").Length == 1, TimeSpan.FromSeconds(30)));
            string small = cache.GetFiles("*waves*.pixels")[0].Name;
            sea.Scale = CommonData.iphonescale;
            resized = Frames.Difference(atOnce.Copy(), Frames.Shoot(window, SKColors.Magenta), SKColors.Magenta);
            Assert.True(SpinWait.SpinUntil(() => cache.GetFiles("*waves*.pixels") is [var kept] && kept.Name != small,
                TimeSpan.FromSeconds(30)));
        }

        using (var battle = new KitStage(new Assets(ContentFolder.Locate(), cache.FullName, background: true)))
        {
            Sea(battle, Waves(Theme.BattleSea.Top));
            read = Frames.Difference(atOnce.Copy(), Frames.Shoot(battle, SKColors.Magenta), SKColors.Magenta);
        }

        Assert.Equal(((0.0, 0), (0.0, 0)), (resized, read));
    }

    /// <summary>
    /// A sheet that cannot be kept, or cannot be read back, leaves nothing pending: the sea lays its sheet, and a later sea
    /// lays it again where none could be kept or read.
    /// </summary>
    [Theory]
    [InlineData(SheetStep.Keep)]
    [InlineData(SheetStep.Read)]
    public void A_failed_keep_or_read_leaves_nothing_pending_and_the_sheet_is_laid_again(SheetStep failing)
    {
        Sea(Waves(Theme.BattleSea.Top));
        using var atOnce = Frames.Shoot(game, SKColors.Magenta);
        using var scratch = new ScratchFolder();
        var cache = scratch.Folder;
        // A sheet kept by a sound disk, for the read to fail on.
        if (failing == SheetStep.Read)
            LayAhead(cache);
        for (int battle = 0; battle < 2; battle++)
        {
            int lays = 0;
            using var stage = new KitStage(KitStage.Background(cache.FullName, step =>
            {
                lays += step == SheetStep.Lay ? 1 : 0;
                if (step == failing)
                    throw new IOException("The disk fails.");
            }));
            var waves = new BattleWaves(Lane, TileSide, Theme.BattleSea.Top) { LeftRun = -37.3f, RightRun = 50 };
            Sea(stage, new Node("Waves").With(waves));
            var shown = Frames.Shoot(stage, SKColors.Magenta);

            Assert.Equal((false, true), (waves.IsPending, waves.IsOpaque));
            Assert.Equal((0, 0), Frames.Difference(atOnce.Copy(), shown, SKColors.Magenta));
            Assert.Equal(1, lays);
        }
    }

    /// <summary>
    /// A lay that fails leaves the sea bare and never pending, so that the frame gate does not hold the battle for it; it
    /// is laid again a while later, and a fault that repeats is tried ever less often, never once a frame.
    /// </summary>
    [Fact]
    public void A_failed_lay_leaves_the_sea_bare_until_it_is_tried_again_a_while_later()
    {
        Sea(Waves(Theme.BattleSea.Top));
        var atOnce = Frames.Shoot(game, SKColors.Magenta);
        var (lays, failing) = (0, true);
        using var battle = new KitStage(KitStage.Background(null, step =>
        {
            if (step != SheetStep.Lay)
                return;
            lays++;
            if (failing)
                throw new InvalidOperationException("The lay fails.");
        }));
        var waves = new BattleWaves(Lane, TileSide, Theme.BattleSea.Top) { LeftRun = -37.3f, RightRun = 50 };
        Sea(battle, new Node("Waves").With(waves));

        // The first try, a frame later, then one second, two and four seconds after the tries before, which fail.
        Assert.Equal([1, 1, 2, 2, 3, 3, 4], new[] { 0, 0, 1, 1, 1, 2, 4 }.Select(Tries));
        Assert.Equal(1, battle.Stage.Host.Assets.Sprites.PicturesMade); // The tile alone: a lay that fails is not counted.

        failing = false;
        battle.Pass(8);
        var shown = Frames.Shoot(battle, SKColors.Magenta);
        Assert.Equal((5, false, true), (lays, waves.IsPending, waves.IsOpaque));
        Assert.Equal((0, 0), Frames.Difference(atOnce, shown, SKColors.Magenta));

        int Tries(int seconds)
        {
            battle.Pass(seconds);
            Frames.Shoot(battle, SKColors.Magenta).Dispose();
            Assert.Equal((false, false), (waves.IsPending, waves.IsOpaque));
            return lays;
        }
    }

    /// <summary>
    /// The report counts the rasters drawn while a window opens, once each: a window that leads to a fight draws the tile
    /// and lays the sheet; once that is kept, such a window draws none, and nor does the battle that reads it.
    /// </summary>
    [Fact]
    public void Only_rasters_drawn_are_counted_and_a_window_whose_waves_are_kept_draws_none()
    {
        using var scratch = new ScratchFolder();
        var cache = scratch.Folder;
        Assert.Equal(2, LayAhead(cache));
        Assert.Equal(0, LayAhead(cache));
        using var battle = new KitStage(new Assets(ContentFolder.Locate(), cache.FullName, background: true));
        Sea(battle, Waves(Theme.BattleSea.Top));
        Frames.Shoot(battle, SKColors.Magenta).Dispose();
        var sprites = battle.Stage.Host.Assets.Sprites;
        Assert.Equal((0L, 0), (sprites.PicturesMade, sprites.RastersHeld.Count));
    }

    /// <summary>
    /// A sheet kept by another build of the lay is never read, however alike their numbers: the disk's name for it holds
    /// the code that lays it, so that a changed lay needs no one to say so.
    /// </summary>
    [Fact]
    public void A_sheet_kept_by_another_build_of_the_lay_is_laid_afresh()
    {
        Sea(Waves(Theme.BattleSea.Top));
        var atOnce = Frames.Shoot(game, SKColors.Magenta);
        using var scratch = new ScratchFolder();
        var cache = scratch.Folder;
        // An older build kept its sheet, made white here so that it shows wherever it is read.
        Battle("an older build").Dispose();
        var kept = Assert.Single(cache.GetFiles("*waves*.pixels"));
        File.WriteAllBytes(kept.FullName, [.. Enumerable.Repeat((byte)0xff, (int)kept.Length)]);
        using (var read = Battle("an older build"))
            Assert.Equal(SKColors.White, read.GetPixel(640, 360));

        Assert.Equal((0, 0), Frames.Difference(atOnce, Battle(null), SKColors.Magenta));

        SKBitmap Battle(string? build)
        {
            using var battle = new KitStage(new Assets(ContentFolder.Locate(), cache.FullName, background: true));
            var waves = build == null
                ? new BattleWaves(Lane, TileSide, Theme.BattleSea.Top)
                : new BattleWaves(Lane, TileSide, Theme.BattleSea.Top, build);
            (waves.LeftRun, waves.RightRun) = (-37.3f, 50);
            Sea(battle, new Node("Waves").With(waves));
            var shown = Frames.Shoot(battle, SKColors.Magenta);
            Assert.True(SpinWait.SpinUntil(() => cache.GetFiles("*waves*.pixels").Length > 0, TimeSpan.FromSeconds(30)));
            return shown;
        }
    }

    /// <summary>A window that leads to a fight, opened on the cache folder until its sheet is kept there.</summary>
    /// <returns>The rasters that it drew.</returns>
    private static long LayAhead(DirectoryInfo cache)
    {
        using var window = new KitStage(new Assets(ContentFolder.Locate(), cache.FullName, background: true));
        Sea(window, WavesAhead.At());
        Frames.Shoot(window, SKColors.Magenta).Dispose();
        Assert.True(SpinWait.SpinUntil(() => cache.GetFiles("*waves*.pixels").Length == 1, TimeSpan.FromSeconds(30)));
        return window.Stage.Host.Assets.Sprites.PicturesMade;
    }

    private static Node Waves(SKColor water) =>
        new Node("Waves").With(new BattleWaves(Lane, TileSide, water) { LeftRun = -37.3f, RightRun = 50 });

    /// <summary>A sea of the battle's size, under the stage's usual scale, with its water under what is given.</summary>
    private Node Sea(params Node[] layers) => Sea(game, layers);

    private static Node Sea(KitStage stage, params Node[] layers)
    {
        var sea = new Node("Sea", [new Node().On(Theme.BattleSea).Sized(2 * Lane, Lane).At(0, 0), .. layers])
        { Scale = CommonData.iphonescale };
        return stage.Stage.Add(sea);
    }

    /// <summary>The tiles repeat along the course, so a run of more than a tile shows as its remainder.</summary>
    private static Node Tiles(float x, float run)
    {
        float shift = run % TileSide / TileScale, side = TileSide / TileScale;
        var tiles = from column in Enumerable.Range(-4, 8)
                    from row in Enumerable.Range(-3, 7)
                    select Art("battle_waves").At(((column + 0.5f) * side) + shift, row * side);
        var course = new Node("", [.. tiles]) { Rotation = new Vector3(0, 0, Course), Scale = new(TileScale) };
        return new Node("", course.At(0, 0)) { Clips = true }.Sized(Lane, Lane).At(x, 0);
    }

    /// <summary>A cache folder of a test's own, deleted with all it holds at the test's end.</summary>
    private sealed class ScratchFolder : IDisposable
    {
        public DirectoryInfo Folder { get; } = Directory.CreateTempSubdirectory();

        public void Dispose() => Folder.Delete(recursive: true);
    }
}
