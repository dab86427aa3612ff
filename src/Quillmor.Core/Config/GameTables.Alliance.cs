/*
 * Loads the alliance tables into memory, one Initial method per table. Fill turns rows into
 * records for a map or a list, while FirstRow takes single settings from a table's first row. The
 * Get methods of this class read the stores afterwards, so a lookup made before the load finds
 * nothing and gives a zeroed record. Column names are plain strings, so a renamed column is not
 * noticed at build time.
 */
namespace Quillmor.Core.Config;

// Alliance levels, posts, technologies, the alliance instance and the crystal caves.
public sealed partial class GameTables
{
    public Dictionary<uint, GuildInfo> GuildInfo_Map { get; } = [];

    /// <summary>In gold.</summary>
    public uint CreateGuild_Cost { get; private set; }

    public uint QuitGuildTimeLimit { get; private set; }
    public Dictionary<uint, GuildRight> GuildRight_Map { get; } = [];
    /// <summary>
    /// Keyed by technology and level joined through Key. GetGuildTechInfo must join the same two
    /// values in the same order to find a row.
    /// </summary>
    public Dictionary<string, GuildTechInfo> GuildTechInfo_Map { get; } = [];
    public Dictionary<uint, GuildDonationInfo> GuildDonationInfo_Map { get; } = [];
    /// <summary>
    /// Searched by scanning: GetGuildInstanceInfo returns the first row whose ID equals the stage.
    /// </summary>
    public List<GuildInstanceInfo> GuildInstanceInfo_List { get; } = [];
    public uint GuildInstanceChallengeNum { get; private set; }

    /// <summary>The price of resetting a stage's tries.</summary>
    public uint AddGuildInstancePrice { get; private set; }

    public AllianceCrystalCfg AllianceCrystal_Cfg { get; private set; }
    public Dictionary<uint, AllianceCrystalCaveInfo> AllianceCrystalCaveInfo_Map { get; } = [];
    public Dictionary<int, AllianceCrystalCaveDesc> AllianceCrystalCaveDesc_Map { get; } = [];

    public void InitialGuildInfo() => Fill(GuildInfo_Map, "guild", it => it.GuildLevel, row => new(
        GuildLevel: row.UInt("GuildLevel"), GuildDev: row.UInt("GuildDev"), GuildCap: row.UInt("GuildCap"),
        DeputyNum: row.UInt("DeputyNum"), ElderNum: row.UInt("ElderNum")));

    /// <summary>
    /// One row of guild_cfg feeds two properties, set together by a tuple assignment.
    /// </summary>
    public void InitialCreateGuildCost() =>
        FirstRow("guild_cfg", row => (CreateGuild_Cost, QuitGuildTimeLimit) =
            (row.UInt("CreateGuildCost"), row.UInt("QuitGuildTimeLimit")));

    /// <summary>
    /// The rights stay bytes as read and are not turned into bool, so callers compare numbers.
    /// </summary>
    public void InitialGuildRight() => Fill(GuildRight_Map, "guild_position_right", it => it.PostID, row => new(
        PostID: row.UInt("PostID"), Abdicate: row.Byte("Abdicate"), Dismiss: row.Byte("Dismiss"),
        AppointDeputy: row.Byte("AppointDeputy"), Fire: row.Byte("Fire"), AgreeApply: row.Byte("AgreeApply"),
        ModifyIntro: row.Byte("ModifyIntro"), ModifyComment: row.Byte("ModifyComment")));

    public void InitialGuildTechInfo() => Fill(GuildTechInfo_Map, "guild_tech", it => Key(it.TechID, it.TechLevel), row => new(
        TechID: row.UInt("TechID"), TechName: row.Text("TechName"), TechLevel: row.UInt("TechLevel"),
        GuildLevel: row.UInt("GuildLevel"), Dev: row.UInt("Dev"), Effect: row.Float("Effect")));

    /// <summary>
    /// Keyed by DonateNum, so a donation count has one set of costs and rewards. RewardItem is
    /// stored as text and not parsed here.
    /// </summary>
    public void InitialGuildDonationInfo() => Fill(GuildDonationInfo_Map, "guild_donation", it => it.DonateNum, row => new(
        DonateNum: row.UInt("DonateNum"), DevAdd: row.UInt("DevAdd"), ResCost: row.UInt("ResCost"),
        DiamondCost: row.UInt("DiamondCost"), RewardItem: row.Text("RewardItem")));

    public void InitialGuildInstanceInfo() => Fill(GuildInstanceInfo_List, "elite_challenge", row => new(
        ID: row.UInt("ID"), Dev: row.UInt("Dev"), ArmyLevelStr: row.Text("ArmyLevelStr"), ItemStr: row.Text("ItemStr"),
        Scale: row.Float("Scale"), PosX: row.Float("PosX"), PosY: row.Float("PosY")));

    /// <summary>
    /// The number of tries and the reset price share a row, so this one call loads both.
    /// </summary>
    public void InitialGuildInstanceChallengeNum() =>
        FirstRow("elite_challenge_cfg", row => (GuildInstanceChallengeNum, AddGuildInstancePrice) =
            (row.UInt("GuildInstanceChallengeNum"), row.UInt("AddGuildInstancePrice")));

    public void InitialAllianceCrystalCfg() => FirstRow("global_mine_cfg", row => AllianceCrystal_Cfg = new(
        StationNum: row.UInt("StationNum"), ResetTime: row.UInt("ResetTime"), RewardTime: row.UInt("RewardTime"),
        BuffTime: row.UInt("BuffTime")));

    public void InitialAllianceCrystalCaveInfo() => Fill(AllianceCrystalCaveInfo_Map, "global_mine", it => it.Level, row => new(
        Level: row.UInt("Level"), Production: row.UInt("Production")));

    /// <summary>
    /// DescID is read as a signed number, so this map has int keys where the level maps here use
    /// uint.
    /// </summary>
    public void InitialAllianceCrystalCaveDesc() =>
        Fill(AllianceCrystalCaveDesc_Map, "global_mine_desc", it => it.DescID, row => new(
            DescID: row.Int("DescID"), EventDesc: row.Text("EventDesc")));
}
