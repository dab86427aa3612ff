/*
 * Checks how a game folder's disk use is put into words, by filling a temporary folder with files
 * of known length and comparing the whole sentence. xUnit builds a new instance for each case, so
 * the cases share no folder.
 */
namespace Quillmor.Core.Tests;

/// <summary>What the words of a full disk say of the game's own folder.</summary>
public sealed class GameFoldersTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-folders").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(0, null)]
    [InlineData(3 << 20, "The game's own folder {0} takes 3.5 MB of it, 3.0 MB of which are pictures kept in {0}/art-cache, "
        + "which may be deleted: the game draws them again.")]
    public void The_folder_is_told_with_what_of_it_may_be_deleted(int pictures, string? told)
    {
        Directory.CreateDirectory(Path.Combine(folder, "world"));
        // The world takes 512 KB in both cases. With 3 << 20 bytes of pictures the sum is 3.5 MB;
        // with 0 no picture folder is made, and the advice on deleting drops out.
        File.WriteAllBytes(Path.Combine(folder, "world", "world.db"), new byte[512 << 10]);
        if (pictures > 0)
            File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(folder, GameFolders.PictureCache)).FullName, "a.png"), new byte[pictures]);

        Assert.Equal(told == null ? $"The game's own folder {folder} takes 512 KB of it." : string.Format(told, folder), GameFolders.Told(folder));
        Assert.Null(GameFolders.Told(Path.Combine(folder, "missing")));
    }

    /// <summary>
    /// Units step by 1024: 4,718,592 / 1,048,576 is 4.5 MB. 100 bytes still count as 1 KB, and 47
    /// MB shows no decimal.
    /// </summary>
    [Theory]
    [InlineData(100, "1 KB")]
    [InlineData(900 << 10, "900 KB")]
    [InlineData(4_718_592, "4.5 MB")]
    [InlineData(47L << 20, "47 MB")]
    [InlineData(1_288_490_189, "1.2 GB")]
    public void A_size_reads_as_a_player_reads_it(long bytes, string told) => Assert.Equal(told, GameFolders.Size(bytes));
}
