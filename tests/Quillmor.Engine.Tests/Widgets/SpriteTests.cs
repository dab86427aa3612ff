using System.Numerics;
using SkiaSharp;

namespace Quillmor.Engine.Tests.Widgets;

public sealed class SpriteTests : WidgetFixture
{
    private const string Head = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 10">""";

    /// <summary>Blue, with its left quarter red.</summary>
    private const string Flag = Head + """<path d="M0 0h20v10H0z" fill="#0000ff"/><path d="M0 0h5v10H0z" fill="#ff0000"/></svg>""";

    public SpriteTests() => AddArt("flag", Flag);

    [Theory]
    [InlineData(SpriteFit.Contain, -30, 0, "f00")]
    [InlineData(SpriteFit.Contain, -30, 30, "000")]
    [InlineData(SpriteFit.Stretch, -30, 30, "f00")]
    [InlineData(SpriteFit.Cover, -30, 30, "00f")]
    [InlineData(SpriteFit.Sliced, -38, 30, "f00")]
    [InlineData(SpriteFit.Sliced, -30, 30, "00f")]
    public void A_picture_takes_its_box_as_its_fit_says(SpriteFit fit, float x, float y, string colour)
    {
        Show(new Sprite("flag") { Fit = fit, Border = new Insets(7, 2) }, 80, 80);
        Assert.Equal(SKColor.Parse(colour), ColorAt(x, y));
    }

    [Fact]
    public void It_has_its_natural_size_takes_a_tint_and_is_sharp_in_a_large_window()
    {
        var sprite = Show(new Sprite("flag"));
        Assert.Equal(new Vector2(20, 10), sprite.Node.Size);
        ColorAt(0, 0);
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(-5.25f, 0, zoom: 8), ColorAt(-4.75f, 0, zoom: 8)));
        sprite.Tint = SKColors.Yellow;
        Assert.Equal((SKColors.Red, SKColors.Black), (ColorAt(-8, 0), ColorAt(5, 0)));
        sprite.SpriteName = "transparent";
        Assert.Equal(SKColors.Black, ColorAt(-8, 0));
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a picture")]
    [InlineData(Head + "<path d=")]
    public void A_missing_or_broken_picture_is_reported_once_and_shows_a_placeholder(string? file)
    {
        if (file != null)
            AddArt("wreck", file);
        Show(new Sprite("wreck"), 40, 40);
        ColorAt(0, 0);
        Assert.Equal(SKColors.Magenta, ColorAt(-20, 0));
        Assert.Contains("'wreck'", Assert.Single(Problems).Message);
        Assert.Equal(0, Stage.Host.Assets.Sprites.PicturesMade);
    }

    [Fact]
    public void The_disk_cache_is_used_survives_damage_and_follows_a_redrawn_picture()
    {
        Assert.Equal(SKColors.Blue, NextRun());
        string cached = Assert.Single(Directory.GetFiles(CacheFolder));
        using (var bitmap = SKBitmap.Decode(cached))
        {
            bitmap.Erase(SKColors.White);
            File.WriteAllBytes(cached, bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        }

        Assert.Equal(SKColors.White, NextRun());
        File.WriteAllBytes(cached, File.ReadAllBytes(cached)[..60]);
        Assert.Equal(SKColors.Blue, NextRun());
        AddArt("flag", Flag.Replace("#0000ff", "#00ff00"));
        Assert.Equal(SKColors.Lime, NextRun());

        SKColor NextRun()
        {
            Restart(cached: true);
            Show(new Sprite("flag"));
            return ColorAt(5, 0);
        }
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(90, 16)]
    public void A_raster_is_at_most_a_step_larger_than_drawn_and_serves_while_less_than_half_an_octave_too_large(
        float pixelsPerUnit, int stepsPerOctave)
    {
        var flag = Stage.Host.Assets.Sprites.Find("flag");
        var raster = flag.Raster(pixelsPerUnit)!;
        float wanted = flag.Size.X * pixelsPerUnit;
        Assert.InRange(raster.Width, wanted, wanted * MathF.Pow(2, 1f / stepsPerOctave));
        Assert.Same(raster, flag.Raster(pixelsPerUnit / 1.3f));
        Assert.NotSame(raster, flag.Raster(pixelsPerUnit / 2));
    }

    [Fact]
    public void Sizes_that_are_no_longer_drawn_leave_memory_and_the_disk_cache_is_bounded()
    {
        Restart(cached: true);
        var flag = Stage.Host.Assets.Sprites.Find("flag");
        var (small, large) = (flag.Raster(1), flag.Raster(8));
        for (int frame = 0; frame < 10_000; frame++)
            Assert.Same(small, flag.Raster(1));
        Assert.NotSame(large, flag.Raster(8));

        var files = new DirectoryInfo(CacheFolder).GetFiles();
        _ = new SpriteLibrary(null, CacheFolder, cacheBytes: files.Sum(file => file.Length) - 1);
        Assert.Equal((2, 1), (files.Length, Directory.GetFiles(CacheFolder).Length));
    }

    /// <summary>
    /// Only what is drawn is counted as made: not a sheet whose lay fails, however far it got, where pictures are made at
    /// once or in the background.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_drawing_that_fails_is_not_counted_as_made(bool background)
    {
        var sprites = new SpriteLibrary(ArtFolder, background: background);
        var flag = sprites.Find("flag");
        await Assert.ThrowsAsync<InvalidOperationException>(
            () => sprites.Lay(flag, "torn", Sheet(16), _ => throw new InvalidDataException("A torn sheet.")));
        Assert.Equal(0, sprites.PicturesMade);
        using (await sprites.Lay(flag, "laid", Sheet(16), canvas => canvas.Clear(SKColors.Red)))
            Assert.Equal(1, sprites.PicturesMade);
    }

    /// <summary>
    /// A raster read back from the disk, to be drawn or ahead of its drawing, is marked as used, and a trim keeps it over
    /// one written after it and never read since.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_raster_read_back_outlasts_one_only_written_after_it(bool ahead)
    {
        AddArt("pennant", Flag.Replace("#0000ff", "#00ff00", StringComparison.Ordinal));
        var sprites = new SpriteLibrary(ArtFolder, CacheFolder);
        Assert.NotNull(sprites.Find("flag").Raster(1));
        string read = Assert.Single(Directory.GetFiles(CacheFolder));
        Assert.NotNull(sprites.Find("pennant").Raster(1));
        string unread = Assert.Single(Directory.GetFiles(CacheFolder), file => file != read);
        File.SetLastWriteTimeUtc(read, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        File.SetLastWriteTimeUtc(unread, new DateTime(2020, 1, 2, 0, 0, 0, DateTimeKind.Utc));

        var next = new SpriteLibrary(ArtFolder, CacheFolder);
        if (ahead)
            next.Find("flag").Prefetch(1);
        else
            Assert.NotNull(next.Find("flag").Raster(1));
        Assert.Equal(0, next.PicturesMade);
        next.Close(); // The marks of use go on the files as the library closes, if no trim came first.

        _ = new SpriteLibrary(null, CacheFolder, cacheBytes: new FileInfo(read).Length + new FileInfo(unread).Length - 1);
        Assert.Equal([read], Directory.GetFiles(CacheFolder));
    }

    /// <summary>
    /// A raster that an older build drew is never read, however alike the picture: the disk's name for it holds the code
    /// that draws pictures, so that a change of the drawing needs no one to clear the cache.
    /// </summary>
    [Fact]
    public void A_raster_kept_under_the_pictures_content_alone_is_drawn_afresh()
    {
        Restart(cached: true);
        using var drawn = Pixels(Stage.Host.Assets.Sprites.Find("flag").Raster(1)!.Image);
        string kept = Assert.Single(Directory.GetFiles(CacheFolder));
        string byContent = Path.Combine(CacheFolder, Convert.ToHexStringLower(
            System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(Flag)))[..16]
            + Path.GetFileName(kept)[16..]);
        Assert.NotEqual(kept, byContent);

        // What an older drawing kept, whitened so that it shows wherever it is read.
        File.Move(kept, byContent);
        using (var white = new SKBitmap(drawn.Info))
        {
            white.Erase(SKColors.White);
            using var file = File.Create(byContent);
            white.Encode(file, SKEncodedImageFormat.Png, 100);
        }

        Restart(cached: true);
        using var again = Pixels(Stage.Host.Assets.Sprites.Find("flag").Raster(1)!.Image);
        Assert.Equal(drawn.Bytes, again.Bytes);
    }

    /// <summary>
    /// A picture of a map's size is drawn by both threads at once, and kept on the disk as its pixels lie; made there ahead,
    /// it holds nothing, and its first drawing reads it. Each time it is the picture drawn at once.
    /// </summary>
    [Fact]
    public void A_large_picture_drawn_in_bands_kept_raw_or_made_ahead_is_the_picture_drawn_at_once()
    {
        const float PixelsPerUnit = 100; // Two million pixels.
        using var atOnce = Pixels(Stage.Host.Assets.Sprites.Find("flag").Raster(PixelsPerUnit)!.Image);

        Restart(background: true, cached: true);
        var drawn = Stage.Host.Assets.Sprites.Find("flag");
        Assert.True(SpinWait.SpinUntil(() => drawn.Raster(PixelsPerUnit) != null, TimeSpan.FromSeconds(30)));
        using (var banded = Pixels(drawn.Raster(PixelsPerUnit)!.Image))
            Assert.Equal(atOnce.Bytes, banded.Bytes);
        string kept = Kept();
        Assert.EndsWith(".pixels", kept);

        File.Delete(kept);
        Restart(background: true, cached: true);
        Stage.Host.Assets.Sprites.Find("flag").Prefetch(PixelsPerUnit);
        Assert.Equal(kept, Kept());
        Assert.Equal((0L, 0), Stage.Host.Assets.Sprites.RastersHeld);

        Restart(cached: true);
        File.WriteAllBytes(kept, [.. File.ReadAllBytes(kept).Select(_ => (byte)0xff)]);
        using var read = Pixels(Stage.Host.Assets.Sprites.Find("flag").Raster(PixelsPerUnit)!.Image);
        Assert.All(read.Bytes, value => Assert.Equal(0xff, value));

        string Kept()
        {
            Assert.True(SpinWait.SpinUntil(
                () => Directory.Exists(CacheFolder) && Directory.GetFiles(CacheFolder) is [var file] && !file.Contains(".pixels."),
                TimeSpan.FromSeconds(30)));
            return Assert.Single(Directory.GetFiles(CacheFolder));
        }
    }

    /// <summary>
    /// A sheet kept at a new size replaces the one kept for that purpose at the old, so that a window resized again and
    /// again keeps one; another purpose keeps its own. A purpose names a file, so it is a plain name.
    /// </summary>
    [Fact]
    public async Task A_sheet_kept_at_a_new_size_replaces_the_old_and_its_purpose_is_a_plain_name()
    {
        Restart(cached: true);
        var sprites = Stage.Host.Assets.Sprites;
        var flag = sprites.Find("flag");
        foreach (int side in new[] { 10, 20, 30 })
            Keep(sprites, flag, "waves", side);
        Keep(sprites, flag, "sails", 10);

        Assert.Equal(2, Directory.GetFiles(CacheFolder).Length);
        Assert.Equal((true, false, true), (await sprites.IsKept(flag, "waves", Sheet(30)),
            await sprites.IsKept(flag, "waves", Sheet(10)), await sprites.IsKept(flag, "sails", Sheet(10))));
        foreach (string purpose in new[] { "", "../waves", "waves-30x30", "a.b", "a/b", "a b" })
        {
            Assert.Throws<ArgumentException>(() => Keep(sprites, flag, purpose, 10));
            Assert.Throws<ArgumentException>(() => { _ = sprites.Recall(flag, purpose, Sheet(10)); });
            Assert.Throws<ArgumentException>(() => { _ = sprites.IsKept(flag, purpose, Sheet(10)); });
        }
    }

    /// <summary>
    /// The cache is trimmed while it runs too, as soon as a file written takes it past its bound: it never stands above it
    /// by more than that file.
    /// </summary>
    [Fact]
    public void The_disk_cache_never_stands_above_its_bound_by_more_than_the_file_just_written()
    {
        const long Bound = 1000;
        var sprites = new SpriteLibrary(ArtFolder, CacheFolder, cacheBytes: Bound);
        var flag = sprites.Find("flag");
        for (int purpose = 0; purpose < 20; purpose++)
        {
            Keep(sprites, flag, $"sheet{purpose}", 10);
            Assert.InRange(new DirectoryInfo(CacheFolder).GetFiles().Sum(file => file.Length), 400, Bound + 400);
        }
    }

    /// <summary>
    /// Several libraries on one cache folder, as two runs of the game, each count only what they write, but list the folder
    /// afresh every eighth of the bound that they write: it stands above its bound by at most an eighth of it for each.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void Several_libraries_on_one_folder_keep_it_near_its_bound(int count)
    {
        const long Bound = 2000;
        var libraries = Enumerable.Range(0, count).Select(_ => new SpriteLibrary(ArtFolder, CacheFolder, cacheBytes: Bound)).ToList();
        long most = 0;
        for (int purpose = 0; purpose < 120; purpose++)
        {
            var library = libraries[purpose % count];
            Keep(library, library.Find("flag"), $"sheet{purpose}", 4); // 64 bytes
            most = Math.Max(most, new DirectoryInfo(CacheFolder).GetFiles().Sum(file => file.Length));
        }

        Assert.InRange(most, Bound, Bound + (count * Bound / 8) + 64);
    }

    /// <summary>
    /// On a disk that runs low the cache gives way to the world: it never writes into the quarter of the disk that it leaves
    /// free, makes room for what it writes by deleting what was used longest ago, and trims itself as the world grows, down
    /// to nothing; a picture that it cannot keep is only drawn again.
    /// </summary>
    [Fact]
    public async Task The_disk_cache_gives_way_to_a_disk_that_runs_low()
    {
        const long Disk = 16_000, Margin = Disk / 4;
        long world = 0;
        long Cached() => Directory.Exists(CacheFolder) ? new DirectoryInfo(CacheFolder).GetFiles().Sum(file => file.Length) : 0;
        long Free() => Disk - world - Cached();
        var sprites = new SpriteLibrary(ArtFolder, CacheFolder, diskSpace: _ => new DiskSpace(Free(), Disk));
        var flag = sprites.Find("flag");

        for (int purpose = 0; purpose < 40; purpose++)
        {
            Keep(sprites, flag, $"sheet{purpose}", 10); // 400 bytes
            Assert.InRange(Free(), Margin, Disk);
        }

        Assert.InRange(Cached(), Disk - Margin - 2_000, Disk - Margin);
        Assert.Single(Directory.GetFiles(CacheFolder, "*-sheet39-*"));

        world = 10_000;
        Keep(sprites, flag, "after", 10);
        Assert.InRange(Free(), Margin, Disk);
        Assert.Single(Directory.GetFiles(CacheFolder, "*-after-*"));

        world = Disk - Margin;
        Keep(sprites, flag, "crowded", 10);
        Assert.Equal(0, Cached());
        using (var read = await sprites.Recall(flag, "crowded", Sheet(10)))
            Assert.Null(read);
        Assert.NotNull(sprites.Find("flag").Raster(1));
        Assert.Equal(0, Cached());
    }

    /// <summary>
    /// A disk that is full to the last byte takes no raster, and keeps no piece of one: the picture is drawn all the same.
    /// Mounting a small disk takes root, as the machines that run these tests give. Unmeasured, the disk fails the writes.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_disk_costs_a_picture_only_its_drawing(bool measured)
    {
        using var disk = new SmallDisk(Path.Combine(CacheFolder, "..", "small disk"));
        disk.Fill("world.db");

        string cache = Path.Combine(disk.Folder, "art-cache");
        var sprites = new SpriteLibrary(ArtFolder, cache, diskSpace: measured ? null : _ => null);
        for (int size = 1; size <= 3; size++)
            Assert.NotNull(sprites.Find("flag").Raster(size));

        Assert.Empty(Directory.Exists(cache) ? Directory.GetFiles(cache) : []);
    }

    /// <summary>
    /// A disk that the world fills while the cache writes nothing, as while only windows already drawn open, has the cache's
    /// room back without a hand: a library that makes its pictures in the background sees the disk fall below its margin
    /// within seconds, and one told that the world could not be saved gives it at once. The world's next write then goes
    /// through. Mounting a small disk takes root, as the machines that run these tests give.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_disk_that_fills_beside_the_cache_has_its_room_back_for_the_world(bool watched)
    {
        const long Disk = 8L << 20, Margin = Disk / 4, Kept = 1L << 20;
        using var disk = new SmallDisk(Path.Combine(CacheFolder, "..", "small disk"), $"size={Disk}");
        string cache = Directory.CreateDirectory(Path.Combine(disk.Folder, "art-cache")).FullName;
        for (int file = 0; file < 4; file++)
            File.WriteAllBytes(Path.Combine(cache, $"kept{file}"), new byte[Kept]);
        var sprites = new SpriteLibrary(ArtFolder, cache, background: watched);
        long Free() => new DriveInfo(disk.Folder).AvailableFreeSpace;

        // The trim at the start is done before the disk fills, as the sheet that is written after it shows.
        Keep(sprites, sprites.Find("flag"), "first", 4);
        Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(cache, "*-first-*").Length == 1, TimeSpan.FromSeconds(10)));
        disk.Fill("world.db");
        Assert.InRange(Free(), 0, Margin / 2);
        if (!watched)
            sprites.GiveRoom();

        Assert.True(SpinWait.SpinUntil(() => Free() >= Margin, TimeSpan.FromSeconds(watched ? 10 : 0)), $"{Free()} bytes free");
        Assert.NotEmpty(Directory.GetFiles(cache));
        using (var world = new FileStream(Path.Combine(disk.Folder, "world.db"), FileMode.Append))
            world.Write(new byte[Margin / 2]);
        sprites.Close();
    }

    /// <summary>A file that takes the cache past its bound by itself is kept, and the trim that it starts deletes the rest.</summary>
    [Fact]
    public async Task A_file_past_the_bound_by_itself_outlasts_the_trim_that_it_starts()
    {
        var sprites = new SpriteLibrary(ArtFolder, CacheFolder, cacheBytes: 1000);
        var flag = sprites.Find("flag");
        Keep(sprites, flag, "small", 10);
        Keep(sprites, flag, "large", 16); // 1,024 bytes

        using (var read = await sprites.Recall(flag, "large", Sheet(16)))
            Assert.NotNull(read);
        Assert.Equal(["large"], Directory.GetFiles(CacheFolder).Select(file => file.Split('-')[1]));
    }

    /// <summary>
    /// A trim deletes what was used longest ago, not what was written first: a sheet read again, as every battle reads its
    /// waves, outlasts one written after it and never read since.
    /// </summary>
    [Fact]
    public async Task The_disk_cache_keeps_what_was_used_last()
    {
        var sprites = new SpriteLibrary(ArtFolder, CacheFolder, cacheBytes: 1000);
        var flag = sprites.Find("flag");
        Keep(sprites, flag, "read", 10);
        Keep(sprites, flag, "unread", 10);
        string Kept(string purpose) => Assert.Single(Directory.GetFiles(CacheFolder, $"*-{purpose}-*"));
        File.SetLastWriteTimeUtc(Kept("read"), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        File.SetLastWriteTimeUtc(Kept("unread"), new DateTime(2020, 1, 2, 0, 0, 0, DateTimeKind.Utc));

        using (var read = await sprites.Recall(flag, "read", Sheet(10)))
            Assert.NotNull(read);
        Keep(sprites, flag, "new", 10);

        Assert.Equal(["new", "read"], Directory.GetFiles(CacheFolder).Select(file => file.Split('-')[1]).Order());
    }

    /// <summary>
    /// The marks of use wait in memory, and go on the files once 32 files wait: a file read again counts once, and the
    /// marks of the reads before are on their files with the 32nd, not before.
    /// </summary>
    [Fact]
    public void Marks_of_use_are_written_once_32_files_wait_each_counted_once()
    {
        var (read, sizes) = CachedRasters(33);
        var rasteriser = new Rasteriser(CacheFolder, background: false, cacheBytes: 1L << 20);
        foreach (var size in sizes[..31].Concat(Enumerable.Repeat(sizes[0], 40)))
            rasteriser.Release(rasteriser.Rasterise(FlagFile, size));
        Assert.All(read, path => Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(path)));

        rasteriser.Release(rasteriser.Rasterise(FlagFile, sizes[31]));
        Assert.All(read[..32], path => Assert.True(File.GetLastWriteTimeUtc(path) > LongAgo, path));
        Assert.Equal((LongAgo, 0L), (File.GetLastWriteTimeUtc(read[32]), rasteriser.Drawn));
    }

    /// <summary>
    /// While pictures are being made the marks wait for the disk, as one write however often the files are read again; a
    /// trim that comes before that write reads them all the same, and keeps what was read over what was not, and the file
    /// whose write started it.
    /// </summary>
    [Fact]
    public void Marks_waiting_for_the_disk_are_one_write_and_reach_the_trim_before_it()
    {
        var (read, sizes) = CachedRasters(32);
        long readBytes = read.Sum(path => new FileInfo(path).Length);
        int side = (int)Math.Ceiling(Math.Sqrt(readBytes / 4.0)) + 1; // A sheet larger than what was read, so that a listing follows it.
        long sheetBytes = 4L * side * side;
        string unread = Path.Combine(CacheFolder, "unread");
        File.WriteAllBytes(unread, new byte[readBytes + sheetBytes]);
        File.SetLastWriteTimeUtc(unread, LongAgo.AddDays(1));
        long bound = readBytes + new FileInfo(unread).Length + (sheetBytes / 2);
        var rasteriser = new Rasteriser(CacheFolder, background: true, cacheBytes: bound);
        using var pictureMade = new ManualResetEventSlim();
        rasteriser.Run(() => Assert.True(pictureMade.Wait(TimeSpan.FromSeconds(30))));
        using (var sheet = new SKBitmap(Sheet(side)))
        using (var pixels = sheet.PeekPixels())
            rasteriser.StoreSheet(FlagFile, "written", pixels);

        for (int round = 0; round < 3; round++)
        {
            foreach (var size in sizes)
                rasteriser.Release(rasteriser.Rasterise(FlagFile, size));
            Assert.Equal(2, rasteriser.DiskWorkWaiting); // The sheet and one write of the marks.
        }

        Assert.All(read, path => Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(path)));
        pictureMade.Set();
        Assert.True(SpinWait.SpinUntil(() => !File.Exists(unread) && rasteriser.DiskWorkWaiting == 0, TimeSpan.FromSeconds(30)));
        string written = Assert.Single(Directory.GetFiles(CacheFolder, "*-written-*"));
        Assert.Equal(read.Append(written).Order(), Directory.GetFiles(CacheFolder).Order());
        Assert.All(read, path => Assert.True(File.GetLastWriteTimeUtc(path) > LongAgo, path));
    }

    private static readonly DateTime LongAgo = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The flag kept at so many sizes, each file marked as used long ago, in the order of the sizes.</summary>
    private (string[] Paths, SKSizeI[] Sizes) CachedRasters(int count)
    {
        var writer = new Rasteriser(CacheFolder, background: false, cacheBytes: 1L << 20);
        var sizes = Enumerable.Range(1, count).Select(side => new SKSizeI(2 * side, side)).ToArray();
        var paths = sizes.Select(size =>
        {
            var before = Directory.Exists(CacheFolder) ? Directory.GetFiles(CacheFolder) : [];
            writer.Release(writer.Rasterise(FlagFile, size));
            return Assert.Single(Directory.GetFiles(CacheFolder).Except(before));
        }).ToArray();
        foreach (string path in paths)
            File.SetLastWriteTimeUtc(path, LongAgo);
        return (paths, sizes);
    }

    /// <summary>
    /// While pictures are being made the disk waits, but only for so much: past <see cref="Rasteriser.MostBytesWaiting"/>
    /// it writes at once, on a thread of neither worker, and a sheet laid meanwhile is handed over while its pixels wait
    /// for the disk, however slow that is. What a disk that falls behind leaves waiting is bounded too: a sheet that would
    /// take it past <see cref="Rasteriser.MostBytesQueued"/> is neither kept nor copied.
    /// </summary>
    [Fact]
    public async Task Past_its_bound_the_disk_writes_beside_the_pictures_and_no_picture_waits_for_it()
    {
        using var pictures = new ManualResetEventSlim();
        using var disk = new ManualResetEventSlim(initialState: true);
        var sprites = new SpriteLibrary(ArtFolder, CacheFolder, background: true, faults: step =>
        {
            if (step != SheetStep.Lay)
                Assert.True((step == SheetStep.Read ? pictures : disk).Wait(TimeSpan.FromSeconds(30)));
        });
        var flag = sprites.Find("flag");
        const int Side = 2048; // 16 MB a sheet, four of which wait until no picture is being made.
        Assert.Equal((4, 8), (Rasteriser.MostBytesWaiting / (4 * Side * Side), Rasteriser.MostBytesQueued / (4 * Side * Side)));

        // Both workers make pictures meanwhile; the two sheets past the bound are written all the same.
        Task<SKImage?>[] making = [sprites.Recall(flag, "read", Sheet(10)), sprites.Recall(flag, "read", Sheet(10))];
        for (int sheet = 0; sheet < 6; sheet++)
            Keep(sprites, flag, $"sheet{sheet}", Side);
        Assert.True(SpinWait.SpinUntil(() => SheetsKept() == 2, TimeSpan.FromSeconds(30)));

        // A slow disk: a sheet laid while more than may wait is waiting is handed over before it is written.
        disk.Reset();
        Keep(sprites, flag, "sheet6", Side);
        pictures.Set();
        await Task.WhenAll(making);
        using (await sprites.Lay(flag, "laid", Sheet(16), canvas => canvas.Clear(SKColors.Red)).WaitAsync(TimeSpan.FromSeconds(10)))
            Assert.Empty(Directory.GetFiles(CacheFolder, "*-laid-*"));

        // Five sheets and that one wait, so two more fit; the next is refused, and not copied.
        Keep(sprites, flag, "sheet7", Side);
        Keep(sprites, flag, "sheet8", Side);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Keep(sprites, flag, "refused", Side);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1L << 20);

        disk.Set();
        Assert.True(SpinWait.SpinUntil(
            () => SheetsKept() == 9 && Directory.GetFiles(CacheFolder, "*-laid-*").Length == 1, TimeSpan.FromSeconds(30)));
        Assert.Empty(Directory.GetFiles(CacheFolder, "*-refused-*"));
        int SheetsKept() => Directory.Exists(CacheFolder) ? Directory.GetFiles(CacheFolder, "*-sheet*.pixels").Length : 0;
    }

    /// <summary>
    /// A raster whose write fails in a way that no full disk does, as under a name that no disk takes, is still freed once
    /// it is released, whether the write failed before or after that.
    /// </summary>
    [Fact]
    public void A_raster_whose_write_fails_outright_is_freed_once_released()
    {
        var rasteriser = new Rasteriser(CacheFolder + "\0", background: true, cacheBytes: 1L << 20);
        string file = FlagFile;
        var images = Enumerable.Range(1, 4).Select(side => rasteriser.Rasterise(file, new SKSizeI(2 * side, side))).ToList();
        Assert.True(SpinWait.SpinUntil(() => !rasteriser.IsBusy, TimeSpan.FromSeconds(10)));
        foreach (var image in images)
            rasteriser.Release(image);
        Assert.True(SpinWait.SpinUntil(() => images.All(image => image.Handle == IntPtr.Zero), TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// Below <see cref="Rasteriser.MostBytesWaiting"/> too, the disk's work, begun while no picture was being made, holds
    /// no picture thread: with a slow write under way and one picture that takes long, another is made meanwhile.
    /// </summary>
    [Fact]
    public async Task A_slow_write_begun_while_idle_holds_back_no_picture()
    {
        using var writing = new ManualResetEventSlim();
        using var disk = new ManualResetEventSlim();
        using var slowPicture = new ManualResetEventSlim();
        int reads = 0;
        var sprites = new SpriteLibrary(ArtFolder, CacheFolder, background: true, faults: step =>
        {
            if (step == SheetStep.Keep)
            {
                writing.Set();
                Assert.True(disk.Wait(TimeSpan.FromSeconds(30)));
            }

            if (step == SheetStep.Read && Interlocked.Increment(ref reads) == 1)
                Assert.True(slowPicture.Wait(TimeSpan.FromSeconds(30)));
        });
        var flag = sprites.Find("flag");
        Assert.True(SpinWait.SpinUntil(() => !sprites.IsBusy, TimeSpan.FromSeconds(5)));
        Keep(sprites, flag, "written", 10);
        Assert.True(writing.Wait(TimeSpan.FromSeconds(10)));

        // Whichever of the two is read first takes long; the other is made meanwhile. A busy machine may be slow to hand it
        // a thread; a picture held by the write waits until the write is let go.
        var pictures = new[] { sprites.Recall(flag, "a", Sheet(10)), sprites.Recall(flag, "b", Sheet(10)) };
        var oneMade = Task.WhenAny(pictures);
        bool madeMeanwhile = await Task.WhenAny(oneMade, Task.Delay(TimeSpan.FromSeconds(20))) == oneMade;
        disk.Set();
        slowPicture.Set();
        await Task.WhenAll(pictures);
        Assert.True(madeMeanwhile, "A picture waited for the disk's write.");
    }

    /// <summary>Where pictures are made at once, a sheet is written at once from the caller's pixels, with no copy of them.</summary>
    [Fact]
    public void A_sheet_written_at_once_is_not_copied()
    {
        var sprites = new SpriteLibrary(ArtFolder, CacheFolder);
        var flag = sprites.Find("flag");
        Keep(sprites, flag, "first", 10);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Keep(sprites, flag, "large", 2048);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1L << 20);
        Assert.Single(Directory.GetFiles(CacheFolder, "*-large-*"));
    }

    private string ArtFolder => Path.Combine(Path.GetDirectoryName(CacheFolder)!, "art");

    private string FlagFile => Path.Combine(ArtFolder, "deep", "flag.svg");

    private static SKImageInfo Sheet(int side) => new(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);

    private static void Keep(SpriteLibrary sprites, Picture picture, string purpose, int side)
    {
        using var sheet = new SKBitmap(Sheet(side));
        using var pixels = sheet.PeekPixels();
        sprites.Keep(picture, purpose, pixels);
    }

    private static SKBitmap Pixels(SKImage image)
    {
        var bitmap = new SKBitmap(image.Info);
        Assert.True(image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes));
        return bitmap;
    }

    [Fact]
    public void A_picture_that_no_frame_draws_for_a_while_or_that_is_let_go_at_once_comes_back_when_shown()
    {
        var sprite = Show(new Sprite("flag"));
        Assert.Equal(SKColors.Blue, ColorAt(5, 0));
        var drawn = Stage.Host.Assets.Sprites.Find("flag").Raster(1)!;
        Assert.Equal((drawn.Image.Info.BytesSize64, 1), Stage.Host.Assets.Sprites.RastersHeld);
        sprite.Node.Active = false;
        for (int frame = 0; frame < 600; frame++)
            ColorAt(5, 0);
        Assert.True(drawn.IsReleased);
        Assert.Throws<ObjectDisposedException>(() => drawn.Image);
        Assert.Equal((0, 0), Stage.Host.Assets.Sprites.RastersHeld);

        sprite.Node.Active = true;
        Assert.Equal(SKColors.Blue, ColorAt(5, 0));
        var again = Stage.Host.Assets.Sprites.Find("flag").Raster(1)!;
        Stage.Host.Assets.Sprites.LetGo();
        Assert.Equal((true, (0L, 0)), (again.IsReleased, Stage.Host.Assets.Sprites.RastersHeld));
        Assert.Equal(SKColors.Blue, ColorAt(5, 0));
        Assert.Empty(Problems);
    }

    [Fact]
    public void An_ended_stage_lets_go_of_its_pictures_at_once_and_refuses_to_be_stepped_or_drawn_again()
    {
        Show(new Sprite("flag"));
        Assert.Equal(SKColors.Blue, ColorAt(5, 0));
        var sprites = Stage.Host.Assets.Sprites;
        var kept = sprites.Find("flag").Raster(1)!;

        Stage.Dispose();
        sprites.Close();
        Assert.Equal((true, (0L, 0)), (kept.IsReleased, sprites.RastersHeld));
        Assert.Throws<ObjectDisposedException>(() => sprites.Find("flag"));
        Assert.Throws<ObjectDisposedException>(Stage.Step);
        Assert.Throws<ObjectDisposedException>(() => ColorAt(5, 0));
        Assert.Empty(Problems);
    }

    /// <summary>
    /// A thread that lets go of a raster frees it at once, so one that another thread draws would be used after its release:
    /// a stage drawn on a second thread must bring sprites of its own, and a Debug build says so where it draws.
    /// </summary>
    [Fact]
    public void Pictures_drawn_on_a_second_thread_are_refused_where_they_are_drawn()
    {
        Show(new Sprite("flag"));
        Assert.Equal(SKColors.Blue, ColorAt(5, 0));
        var second = new Thread(() => ColorAt(5, 0));
        second.Start();
        second.Join();
#if DEBUG
        var refusal = Assert.Single(Problems);
        Assert.IsType<InvalidOperationException>(refusal.Error);
        Assert.Contains("thread", refusal.Error!.Message);
#endif
    }

    [Fact]
    public void A_picture_made_in_the_background_appears()
    {
        Restart(background: true);
        Show(new Sprite("flag"));
        Assert.True(SpinWait.SpinUntil(() => ColorAt(5, 0) == SKColors.Blue, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void Frames_are_held_from_a_large_gap_until_all_is_drawn_or_patience_ends()
    {
        var gate = new FrameGate(Clock);
        Assert.Equal([true, false, false, true, false], new[] { 0.01f, 1, 0.01f, 0, 0.5f }.Select(gate.Admits));
        Pass(5);
        Assert.True(gate.Admits(0.5f));
    }

    [Fact]
    public void A_clip_turns_its_frames_and_ends_even_when_it_is_missing()
    {
        for (int frame = 0; frame < 3; frame++)
            AddArt($"wave_{frame}", Flag);
        int ends = 0;
        var animation = Show(new FrameAnimation { Finished = () => ends++ });
        var sprite = animation.Node.Get<Sprite>()!;
        animation.Play("wave", rate: 2, loops: true);
        Pass(2);
        Assert.Equal(("wave_1", 0), (sprite.SpriteName, ends));
        animation.Play("wave");
        Pass(3600);
        Assert.Equal(("wave_2", 1), (sprite.SpriteName, ends));
        animation.Play("calm", loops: true);
        Pass();
        Assert.Equal((2, 1), (ends, Problems.Count));
    }
}
