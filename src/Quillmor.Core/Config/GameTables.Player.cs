/*
 * Loads settings, version, servers, commander levels, VIP rights and texts, each into a store of
 * its own. A loader hands a table name and a row reader to the shared Fill, FillPairs or FirstRow.
 * The first two empty the map and throw on a repeated key, while FirstRow leaves the old value
 * alone when there is no row. LoadShipped runs InitialConfig and the two version loaders before
 * InitialMB, which runs the others.
 */
namespace Quillmor.Core.Config;

// Start-up values, servers, the commander, VIP rights and texts.
public sealed partial class GameTables
{
    /// <summary>Settings of the platform bridges, by name.</summary>
    public Dictionary<string, string> Config_Map { get; } = [];

    /// <summary>The shipped version, as major.minor.</summary>
    public string? ClientVersion { get; private set; }

    /// <summary>
    /// Stays 0 until a version table with a second row has been loaded.
    /// </summary>
    public int AppID { get; private set; }
    public Dictionary<int, ServerVersion> ServerVersion_Map { get; } = [];
    public string? TermText { get; private set; }
    public CharTemplate CharTemplate_Info { get; private set; }
    public Dictionary<string, ServerInfo> ServerInfo_Map { get; } = [];
    public Dictionary<uint, CharLevelExp> CharLevelExp_Map { get; } = [];
    /// <summary>
    /// The searches sort this by VipLevel, as a dictionary promises no order. With TotalVipCount 0,
    /// 100 and 300 at levels 0, 1 and 2, GetNextVipInfo(100) gives level 2, because the count must
    /// be strictly greater.
    /// </summary>
    public Dictionary<int, VipRightInfo> VipRightInfo_Map { get; } = [];

    /// <summary>Every numbered text: warnings, labels and formats.</summary>
    public Dictionary<int, string> Warn_Err_Tips_Map { get; } = [];

    public void InitialConfig() => FillPairs(Config_Map, "MB/Config", row => (row.Text("Key"), row.Text("Value")));

    /// <summary>
    /// One column holds both values: the version in the first row, the app number in the second. A
    /// lone row sets AppID to 0, but an empty table returns early and keeps both earlier values.
    /// </summary>
    public void InitialClientVersion()
    {
        var rows = Rows("MB/BigVersion");
        if (rows.Count == 0)
            return;

        ClientVersion = rows[0].Text("VersionThenAppID");
        AppID = rows.Count > 1 ? rows[1].Int("VersionThenAppID") : 0;
    }

    public void InitialServerVersion() => Fill(ServerVersion_Map, "version", it => it.AppID, row => new(
        AppID: row.Int("AppID"), Version: row.TextOrZero("Version")));

    public void InitialTerm() => FirstRow("MB/Term", row => TermText = row.Text("Term"));

    public void InitialCharTemplateInfo() => FirstRow("char_template", row => CharTemplate_Info = new(
        BaseCom: row.UInt("BaseCom"), GrowCom: row.UInt("GrowCom"), BuildQueue: row.UInt("BuildQueue")));

    /// <summary>
    /// Keyed by name and not by ServerID, so two rows with one name stop the load even if their IDs
    /// differ.
    /// </summary>
    public void InitialServerInfo() => Fill(ServerInfo_Map, "server_list", it => it.ServerName, row => new(
        ServerName: row.RequiredText("ServerName"), ServerIP: row.TextOrNone("ServerIP"),
        ServerPort: row.Int("ServerPort"), ServerStatus: row.TextOrNone("ServerStatus"), Priority: row.Int("Priority"),
        IsFull: row.Int("IsFull"), ServerID: row.Int("ServerID"), ServerIPV6: row.TextOrNone("ServerIPV6")));

    public void InitialCharLevelExp() =>
        Fill(CharLevelExp_Map, "char_level_exp", it => it.Level, row => new(Level: row.UInt("Level"), Exp: row.Int("Exp")));

    public void InitialVipRightInfo() => Fill(VipRightInfo_Map, "vip_right", it => it.VipLevel, row => new(
        VipLevel: row.Int("VipLevel"), TotalVipCount: row.Int("TotalVipCount"), FriendTop: row.Int("FriendTop"),
        MailBoxCap: row.Int("MailBoxCap"), SendMailTop: row.Int("SendMailTop"), MarchNum: row.Int("MarchNum"),
        ResetDailyQuestNum: row.Int("ResetDailyQuestNum"), ResetVPNum: row.Int("ResetVPNum"),
        ResetWCNum: row.Int("ResetWCNum"), RsearchWaitNum: row.Int("RsearchWaitNum"),
        TrainSoldierWaitNum: row.Int("TrainSoldierWaitNum"), MakeItemWaitNum: row.Int("MakeItemWaitNum"),
        BuyBuildQueue: row.Int("BuyBuildQueue")));

    public void InitialTipFromMB() =>
        FillPairs(Warn_Err_Tips_Map, "warn_err_tips", row => (row.Int("ID"), row.TextOrZero("Text")));
}
