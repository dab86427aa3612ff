namespace Quillmor.Core.Config;

// Alliance levels, posts, technologies, the alliance instance and the crystal caves.
public sealed partial class GameTables
{
    public Dictionary<uint, GuildInfo> GuildInfo_Map { get; } = [];

    /// <summary>In gold.</summary>
    public uint CreateGuild_Cost { get; private set; }

    public uint QuitGuildTimeLimit { get; private set; }
    public Dictionary<uint, GuildRight> GuildRight_Map { get; } = [];
    public Dictionary<string, GuildTechInfo> GuildTechInfo_Map { get; } = [];
    public Dictionary<uint, GuildDonationInfo> GuildDonationInfo_Map { get; } = [];
    public List<GuildInstanceInfo> GuildInstanceInfo_List { get; } = [];
    public uint GuildInstanceChallengeNum { get; private set; }

    /// <summary>The price of resetting a stage's tries.</summary>
    public uint AddGuildInstancePrice { get; private set; }

    public AllianceCrystalCfg AllianceCrystal_Cfg { get; private set; }
    public Dictionary<uint, AllianceCrystalCaveInfo> AllianceCrystalCaveInfo_Map { get; } = [];
    public Dictionary<int, AllianceCrystalCaveDesc> AllianceCrystalCaveDesc_Map { get; } = [];

    public void InitialGuildInfo() => Fill(GuildInfo_Map, "guild", it => it.GuildLevel, row => new(
        GuildLevel: row.UInt(0), GuildDev: row.UInt(1), GuildCap: row.UInt(2), DeputyNum: row.UInt(3),
        ElderNum: row.UInt(4)));

    public void InitialCreateGuildCost() =>
        FirstRow("guild_cfg", row => (CreateGuild_Cost, QuitGuildTimeLimit) = (row.UInt(0), row.UInt(1)));

    public void InitialGuildRight() => Fill(GuildRight_Map, "guild_position_right", it => it.PostID, row => new(
        PostID: row.UInt(0), Abdicate: row.Byte(3), Dismiss: row.Byte(4), AppointDeputy: row.Byte(5), Fire: row.Byte(7),
        AgreeApply: row.Byte(9), ModifyIntro: row.Byte(10), ModifyComment: row.Byte(11)));

    public void InitialGuildTechInfo() => Fill(GuildTechInfo_Map, "guild_tech", it => Key(it.TechID, it.TechLevel), row => new(
        TechID: row.UInt(0), TechName: row.Text(1), TechLevel: row.UInt(2), GuildLevel: row.UInt(3), Dev: row.UInt(4),
        Effect: row.Float(5)));

    public void InitialGuildDonationInfo() => Fill(GuildDonationInfo_Map, "guild_donation", it => it.DonateNum, row => new(
        DonateNum: row.UInt(0), DevAdd: row.UInt(1), ResCost: row.UInt(2), DiamondCost: row.UInt(3),
        RewardItem: row.Text(4)));

    public void InitialGuildInstanceInfo() => Fill(GuildInstanceInfo_List, "elite_challenge", row => new(
        ID: row.UInt(0), Dev: row.UInt(10), ArmyLevelStr: row.Text(3), ItemStr: row.Text(11), Scale: row.Float(13),
        PosX: row.Float(14), PosY: row.Float(15)));

    public void InitialGuildInstanceChallengeNum() =>
        FirstRow("elite_challenge_cfg", row => (GuildInstanceChallengeNum, AddGuildInstancePrice) = (row.UInt(0), row.UInt(1)));

    public void InitialAllianceCrystalCfg() => FirstRow("global_mine_cfg", row => AllianceCrystal_Cfg = new(
        StationNum: row.UInt(0), ResetTime: row.UInt(1), RewardTime: row.UInt(2), BuffTime: row.UInt(3)));

    public void InitialAllianceCrystalCaveInfo() =>
        Fill(AllianceCrystalCaveInfo_Map, "global_mine", it => it.Level, row => new(Level: row.UInt(0), Production: row.UInt(2)));

    public void InitialAllianceCrystalCaveDesc() =>
        Fill(AllianceCrystalCaveDesc_Map, "global_mine_desc", it => it.DescID, row => new(
            DescID: row.Int(0), EventDesc: row.Text(1)));
}
