/*
 * Covers AccountMarks.CarryOver, which renames preference entries that begin with an account's
 * name so that they begin with the tag made from it. One test follows the entries in memory and
 * how old and new ones merge; the other follows them to the file. Both reach the preferences
 * through the current KitStage, which the second test replaces with one that works on a file of
 * its own.
 */
using Quillmor.Client.Quests;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Quests;

public sealed class AccountMarksTests : IDisposable
{
    private KitStage kit = new();

    /// <summary>
    /// Looked up anew at each use, because the kit can be replaced within a test.
    /// </summary>
    private Preferences Preferences => kit.Stage.Host.Preferences;

    public void Dispose()
    {
        CommonData.player_online_info = new();
        kit.Dispose();
    }

    /// <summary>An older build's entries beside those of this one, as a device that ran both leaves them.</summary>
    [Fact]
    public void Entries_under_a_name_move_under_its_digest_with_their_values_whoever_is_logged_in()
    {
        string ann = AccountMarks.Tag("guest-0a1b2c"), bo = AccountMarks.Tag("bo@example.org");
        Preferences.SetString("guest-0a1b2c:NEWBIEGUIDE", "1");
        Preferences.SetString("guest-0a1b2c:TRAINSOLDIER", "0");
        Preferences.SetString("bo@example.org:USEOREITEM", "1");
        Preferences.SetString("bo@example.org:NEWBIEQUEST", "0");
        // Where an entry exists under both the name and the tag, a "1" on either side wins: this
        // one keeps its "1" against the old "0", and the next gives up its "0" for the old "1".
        Preferences.SetString(bo + ":NEWBIEQUEST", "1");
        Preferences.SetString("bo@example.org:ATTACKVICTORPATH", "1");
        Preferences.SetString(bo + ":ATTACKVICTORPATH", "0");
        // No account name and colon stand in front, so this entry must come through untouched.
        Preferences.SetString("ServerName", "Home Waters");

        AccountMarks.CarryOver();

        // The comparison covers all keys, so it also shows that the entries under the plain names
        // are gone.
        Assert.Equal(new Dictionary<string, string>
        {
            [ann + ":NEWBIEGUIDE"] = "1",
            [ann + ":TRAINSOLDIER"] = "0",
            [bo + ":USEOREITEM"] = "1",
            [bo + ":NEWBIEQUEST"] = "1",
            [bo + ":ATTACKVICTORPATH"] = "1",
            ["ServerName"] = "Home Waters",
        }, Preferences.Keys.ToDictionary(key => key, key => Preferences.GetString(key)));
        // The name is set only now, after the move, so CarryOver cannot have relied on it. The "0"
        // moved along as a value but reads as not set.
        CommonData.player_online_info.AccountName = "guest-0a1b2c";
        Assert.Equal((true, false), (AccountMarks.IsSet(TaskManager.NEWBIE_GUIDE),
            AccountMarks.IsSet(NewbieQuestManager.train_soldier_key)));
    }

    /// <summary>The move happens in the login's answer, which must go on whatever the disk does.</summary>
    [Fact]
    public void Entries_move_in_memory_and_reach_the_file_only_with_the_stages_own_save()
    {
        string folder = Directory.CreateTempSubdirectory("quillmor-marks-").FullName;
        try
        {
            string file = Path.Combine(folder, "data", "preferences.json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, """{ "guest-0a1b2c:NEWBIEGUIDE": "1" }""");
            kit.Dispose();
            kit = new KitStage(preferences: new Preferences(file));
            string moved = AccountMarks.Tag("guest-0a1b2c") + ":NEWBIEGUIDE";

            // A folder that cannot be written: a file stands where it should be.
            string data = Path.GetDirectoryName(file)!, away = data + ".away";
            Directory.Move(data, away);
            File.WriteAllText(data, "");
            AccountMarks.CarryOver();
            // A missing key reads as an empty string, so the pair shows the entry moved in memory
            // although nothing could be written.
            Assert.Equal(("1", ""), (Preferences.GetString(moved), Preferences.GetString("guest-0a1b2c:NEWBIEGUIDE")));

            File.Delete(data);
            Directory.Move(away, data);
            // With the folder back in place the file still has the old entry, so CarryOver itself
            // did not save; the next frame does.
            Assert.Contains("guest-0a1b2c:NEWBIEGUIDE", File.ReadAllText(file));
            kit.Pass();
            Assert.Equal([moved], new Preferences(file).Keys);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
