namespace Quillmor.Core.Config;

// Start-up values, servers, the commander, VIP rights and texts.
public sealed partial class GameTables
{
    /// <summary>Settings of the platform bridges, by name.</summary>
    public Dictionary<string, string> Config_Map { get; } = [];

    /// <summary>The shipped version, as major.minor.</summary>
    public string? ClientVersion { get; private set; }

    public int AppID { get; private set; }
    public Dictionary<int, ServerVersion> ServerVersion_Map { get; } = [];
    public string? TermText { get; private set; }
    public CharTemplate CharTemplate_Info { get; private set; }
    public Dictionary<string, ServerInfo> ServerInfo_Map { get; } = [];
    public Dictionary<uint, CharLevelExp> CharLevelExp_Map { get; } = [];
    public Dictionary<int, VipRightInfo> VipRightInfo_Map { get; } = [];

    /// <summary>Every numbered text: warnings, labels and formats.</summary>
    public Dictionary<int, string> Warn_Err_Tips_Map { get; } = [];

    public void InitialConfig() => FillPairs(Config_Map, "MB/Config", row => (row.Text(0), row.Text(1)));

    public void InitialClientVersion()
    {
        var rows = Rows("MB/BigVersion");
        if (rows.Count == 0)
            return;

        ClientVersion = rows[0].Text(0);
        AppID = rows.Count > 1 ? rows[1].Int(0) : 0;
    }

    public void InitialServerVersion() =>
        Fill(ServerVersion_Map, "version", it => it.AppID, row => new(AppID: row.Int(0), Version: row.TextOrZero(1)));

    public void InitialTerm() => FirstRow("MB/Term", row => TermText = row.Text(0));

    public void InitialCharTemplateInfo() => FirstRow("char_template", row => CharTemplate_Info = new(
        BaseCom: row.UInt(5), GrowCom: row.UInt(6), BuildQueue: row.UInt(7)));

    public void InitialServerInfo() => Fill(ServerInfo_Map, "server_list", it => it.ServerName, row => new(
        ServerName: row.RequiredText(0), ServerIP: row.TextOrNone(1), ServerPort: row.Int(2), ServerStatus: row.TextOrNone(3),
        Priority: row.Int(4), IsFull: row.Int(5), ServerID: row.Int(6), ServerIPV6: row.TextOrNone(7)));

    public void InitialCharLevelExp() =>
        Fill(CharLevelExp_Map, "char_level_exp", it => it.Level, row => new(Level: row.UInt(0), Exp: row.Int(1)));

    public void InitialVipRightInfo() => Fill(VipRightInfo_Map, "vip_right", it => it.VipLevel, row => new(
        VipLevel: row.Int(0), TotalVipCount: row.Int(1), FriendTop: row.Int(2), MailBoxCap: row.Int(3),
        SendMailTop: row.Int(4), MarchNum: row.Int(5), ResetDailyQuestNum: row.Int(6), ResetVPNum: row.Int(7),
        ResetWCNum: row.Int(8), RsearchWaitNum: row.Int(9), TrainSoldierWaitNum: row.Int(10), MakeItemWaitNum: row.Int(11),
        BuyBuildQueue: row.Int(12)));

    public void InitialTipFromMB() => FillPairs(Warn_Err_Tips_Map, "warn_err_tips", row => (row.Int(0), row.TextOrZero(1)));
}
