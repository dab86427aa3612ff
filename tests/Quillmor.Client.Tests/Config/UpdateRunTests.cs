/*
 * Drives an update run against an in-memory server and a cache in a temporary folder, and checks
 * what is asked for, stored and reported. Run walks the requests, notes their addresses in asked
 * and answers them from served, so no network is touched. Table, ServeIndex and ServeList fill
 * served with enciphered bodies and the checksums that go with them. A test that calls Run twice
 * keeps the same cache, and so sees what the first run left on disk.
 */
using System.Text;
using Quillmor.Client.Config;
using Quillmor.Core.Config;

namespace Quillmor.Client.Tests.Config;

public sealed class UpdateRunTests : IDisposable
{
    private const string Router = "router";

    private readonly string folder = Directory.CreateTempSubdirectory("quillmor-").FullName;
    private readonly TableCipher cipher = new(GameSettings.Load(ContentFolder.Locate()));
    /// <summary>
    /// The router's reply is the folder that the run puts before the file names, which is why
    /// Fetched cuts two characters off each address.
    /// </summary>
    private readonly Dictionary<string, byte[]> served = new() { [Router] = "f/"u8.ToArray() };
    private readonly List<string> asked = [];
    private readonly TableCache cache;

    public UpdateRunTests()
    {
        // Built here because a field initializer cannot read the instance fields folder and
        // cipher.
        cache = new TableCache(folder, cipher, new ShippedTables(ContentFolder.Locate()));
        ServeList(UpdateFiles.ServerList, UpdateFiles.ServerListChecksum, "servers"u8.ToArray());
        // The loot table is marked for the server's use, so it is listed and served but must not
        // turn up in Fetched.
        ServeIndex(Table("a"), Table("b"), Table("sub/c"), Table("loot") with { useType = UseType.use_server });
    }

    /// <summary>What the last run fetched besides the router and the two checksums.</summary>
    private IEnumerable<string> Fetched => asked.Where(url => url != Router && !url.Contains("checksum")).Select(url => url[2..]);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Fetches_the_clients_tables_once_and_then_only_what_changed()
    {
        Assert.True(Run().Succeeded);
        Assert.Equal(["server_list.txt", "index_list.txt", "a.txt", "b.txt", "sub/c.txt"], Fetched);
        Assert.Equal("text"u8.ToArray(), cache.Read("c"));

        Assert.True(Run().Succeeded);
        Assert.Empty(Fetched);

        // Table a is listed with the same text as before and b with a new one, so the count is 1
        // for an index of two.
        ServeIndex(Table("a"), Table("b", "new"));
        Assert.Equal(1, Run().UpdatedFiles);
        Assert.Equal("new"u8.ToArray(), cache.Read("b"));
    }

    [Fact]
    public void A_run_that_was_cut_off_goes_on_where_it_stopped()
    {
        // The run is dropped when it asks for b, after a was answered; b and sub/c remain, which
        // makes the 2 needed files.
        Assert.False(Run(quitAt: "f/b.txt").Succeeded);

        Assert.Equal(2, Run().NeededFiles);
        Assert.Equal(["b.txt", "sub/c.txt"], Fetched);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not the listed bytes")]
    public void A_bad_table_is_tried_three_times_and_never_stored(string body)
    {
        // The index was written in the constructor, so its checksum for b no longer fits this
        // body.
        served["f/b.txt"] = Encoding.UTF8.GetBytes(body);

        Assert.False(Run().Succeeded);
        Assert.Equal(3, Fetched.Count(file => file == "b.txt"));
        Assert.Null(cache.Read("b"));
    }

    [Theory]
    [InlineData(UpdateFiles.ServerList, null)]
    [InlineData(UpdateFiles.IndexList, null)]
    [InlineData(UpdateFiles.IndexList, "damaged")]
    [InlineData("b.txt", null)]
    [InlineData("b.txt", "")]
    public void A_checksum_is_not_trusted_without_its_file(string file, string? remains)
    {
        Run();
        File.Delete(Path.Combine(folder, file));
        if (remains != null)
            File.WriteAllText(Path.Combine(folder, file), remains);
        // An empty file reads as null, the same as a missing one.
        if (remains == "")
            Assert.Null(cache.Read("b"));

        Assert.True(Run().Succeeded);
        Assert.Equal([file], Fetched);
    }

    [Fact]
    public void Damaged_records_only_cost_downloads()
    {
        Run();
        // One line with three cells is enough for the tables to be fetched anew, while the two
        // lists are kept.
        File.AppendAllText(Path.Combine(folder, "download.txt"), "too\tmany\tcells");

        Assert.True(Run().Succeeded);
        Assert.Equal(["a.txt", "b.txt", "sub/c.txt"], Fetched);

        // A table recorded twice keeps its later checksum.
        string a = File.ReadLines(Path.Combine(folder, "download.txt")).First(line => line.StartsWith("a\t"));
        // If the stale line won over the one after it, a.txt would be fetched again.
        File.AppendAllLines(Path.Combine(folder, "download_old.txt"), ["a\tstale", a]);
        Assert.True(Run().Succeeded);
        Assert.Empty(Fetched);
    }

    /// <summary>
    /// The first three paths are malformed, the next two would land on download.txt and
    /// index_list.txt, whatever the case of the letters, and the last repeats the entry before it.
    /// </summary>
    [Theory]
    [InlineData(@"..\evil")]
    [InlineData("sub/C:evil")]
    [InlineData("sub/")]
    [InlineData("sub/download")]
    [InlineData("Index_List")]
    [InlineData("a")]
    public void An_unsafe_or_repeated_entry_fails_the_index_and_is_not_remembered(string path)
    {
        ServeIndex(Table("a"), Table(path));

        Assert.False(Run().Succeeded);
        Assert.Equal(["server_list.txt", "index_list.txt"], Fetched);
        Assert.False(cache.Has(UpdateFiles.IndexListChecksum));
    }

    [Theory]
    [InlineData(UpdateFiles.ServerListChecksum)]
    [InlineData(UpdateFiles.ServerList)]
    [InlineData(UpdateFiles.IndexListChecksum)]
    [InlineData(UpdateFiles.IndexList)]
    public void A_first_run_fails_without_any_of_the_lists(string file)
    {
        served.Remove("f/" + file);

        Assert.False(Run().Succeeded);
        // The missing list is the last thing asked for, so the run ends there and goes on to no
        // table.
        Assert.Equal("f/" + file, asked[^1]);
    }

    [Fact]
    public void An_older_server_list_does_until_the_new_one_arrives()
    {
        Run();
        ServeList(UpdateFiles.ServerList, UpdateFiles.ServerListChecksum, "moved"u8.ToArray());
        // The new checksum now has no list behind it, and the run has to manage with the list
        // stored earlier.
        served.Remove("f/" + UpdateFiles.ServerList, out byte[]? list);
        Assert.True(Run().Succeeded);

        served["f/" + UpdateFiles.ServerList] = list!;
        Run();
        Assert.Equal("moved"u8.ToArray(), cache.Read(UpdateFiles.ServerListTable));
    }

    [Theory]
    [InlineData("msg,Back soon, commander", "msg", "Back soon, commander")]
    [InlineData("jump,elsewhere", "jump", null)]
    [InlineData("", null, null)]
    public void A_router_that_names_no_folder_ends_the_run(string reply, string? command, string? message)
    {
        served[Router] = Encoding.UTF8.GetBytes(reply);

        var run = Run();

        // The router counts as failed just where it gave no command; a reply with a command ends
        // the run without that mark.
        Assert.Equal((false, command == null, command, message), (run.Succeeded, run.RouterFailed, run.RouterCommand, run.RouterMessage));
        Assert.Equal([Router], asked);
    }

    private UpdateRun Run(string? quitAt = null)
    {
        asked.Clear();
        var run = new UpdateRun(cache, cipher, _ => { });
        // The request at quitAt is neither noted nor answered, and leaving the loop abandons the
        // run there; with null it goes on to its end.
        foreach (var request in run.FromRouter(Router).TakeWhile(request => request.Url != quitAt))
        {
            asked.Add(request.Url);
            // An address that is not served gets an empty array, which is how a missing file looks
            // to the run.
            request.Bytes = served.GetValueOrDefault(request.Url, []);
        }

        return run;
    }

    /// <summary>
    /// Serves the enciphered text as a side effect of building the entry, so calling this is enough
    /// to put the body in place.
    /// </summary>
    private UpdateEntryData Table(string path, string text = "text") =>
        UpdateEntryData.Of(path, served[$"f/{path}.txt"] = cipher.Encipher(Encoding.UTF8.GetBytes(text)));

    private void ServeIndex(params UpdateEntryData[] entries) =>
        ServeList(UpdateFiles.IndexList, UpdateFiles.IndexListChecksum, UpdateIndex.Write(entries));

    private void ServeList(string file, string checksumFile, byte[] plain)
    {
        served["f/" + file] = cipher.Encipher(plain);
        // The digest is taken over the plain bytes, whereas a table's entry is made from the
        // enciphered ones.
        served["f/" + checksumFile] = Encoding.UTF8.GetBytes(TableCipher.Digest(plain));
    }
}
