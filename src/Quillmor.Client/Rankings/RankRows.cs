namespace Quillmor.Client.Rankings;

/// <summary>The widths of a board's columns, shared by its heads and its rows.</summary>
internal static class RankColumns
{
    public const float PlaceWidth = 30, LevelWidth = 40, FigureWidth = 70;

    /// <summary>A row without an alliance centres the name alone.</summary>
    public static void ShowGuild(Label guild) => guild.Node.Active = guild.Text.Length > 0;

    /// <summary>Place, name over alliance, level and figure, on one card that opens the player's card.</summary>
    public static Node Of(out Label rank, out Label name, out Label guild, out Label level, out Label figure, string figureField,
        Action onClick) =>
        CardRow(
            Strong(out rank, "", "rank_label").Lines(1).Wide(PlaceWidth),
            Column(Text(out name, "", "name_label").Lines(1), Caption(out guild, "", "guild_label").Lines(1)).Spaced(1).Growing(),
            LevelCaption(out level, "level_label").Wide(LevelWidth),
            Number(out figure, "", figureField).Wide(FigureWidth)).Tappable(onClick);
}

/// <summary>A row of a force board or of the troop-kill board.</summary>
public sealed class ForceRankItem : View
{
    private Label rank_label = null!, name_label = null!, guild_label = null!, level_label = null!, force_label = null!;

    public RankArmyForceUnit now_data { get; private set; }
    public RankKilledArmyForceUnit now_troop_kill_data { get; private set; }

    /// <summary>Whether the row shows a troop-kill record rather than a force record.</summary>
    public bool is_troop_kill { get; private set; }

    public void InitialData(RankArmyForceUnit sRankForce)
    {
        (is_troop_kill, now_data) = (false, sRankForce);
        Show(sRankForce.nRank1, sRankForce.szName3, sRankForce.szGuildName5, sRankForce.nLevel6, KelCmn.GetNumStr(sRankForce.nArmyForce7));
    }

    public void InitialTroopKillData(RankKilledArmyForceUnit sRankKill)
    {
        (is_troop_kill, now_troop_kill_data) = (true, sRankKill);
        Show(sRankKill.nRank1, sRankKill.szName3, sRankKill.szGuildName5, sRankKill.nLevel6, KelCmn.GetNumStr(sRankKill.nKilledArmyForce7));
    }

    /// <summary>Opens the small card of the row's player.</summary>
    public void OpenInfoWin() =>
        PlayerInfoManager.instance.OpenPlayerCardWin(is_troop_kill ? now_troop_kill_data.nCharID8 : now_data.nAccountID8, bSmp: true);

    /// <summary>White for the top three; no row applies it.</summary>
    public static string SetFontColor(string strSrc, uint nRank) => RankColours.Of(strSrc, nRank);

    public static string FirstColor(string strSrc) => RankColours.Top(strSrc);

    public static string SecondColor(string strSrc) => RankColours.Top(strSrc);

    public static string ThirdColor(string strSrc) => RankColours.Top(strSrc);

    protected override Node Layout() =>
        RankColumns.Of(out rank_label, out name_label, out guild_label, out level_label, out force_label, nameof(force_label), OpenInfoWin);

    private void Show(uint rank, byte[] name, byte[] guild, uint level, string figure)
    {
        (rank_label.Text, name_label.Text, guild_label.Text, level_label.Text, force_label.Text) =
            ($"{rank}", DataConvert.BytesToStr(name), DataConvert.BytesToStr(guild), $"{level}", figure);
        RankColumns.ShowGuild(guild_label);
    }
}

/// <summary>A row of the campaign board.</summary>
public sealed class VpRankItem : View
{
    private Label rank_label = null!, name_label = null!, guild_label = null!, level_label = null!, star_label = null!;

    public RankVictorPathStarUnit now_data { get; private set; }

    public void InitialData(RankVictorPathStarUnit vp_data)
    {
        now_data = vp_data;
        (rank_label.Text, name_label.Text, guild_label.Text, level_label.Text, star_label.Text) =
            ($"{vp_data.nRank1}", DataConvert.BytesToStr(vp_data.szName3), DataConvert.BytesToStr(vp_data.szGuildName5),
                $"{vp_data.nLevel6}", KelCmn.GetNumStr(vp_data.nStar7));
        RankColumns.ShowGuild(guild_label);
    }

    public void OpenInfoWin() => PlayerInfoManager.instance.OpenPlayerCardWin(now_data.nAccountID8, bSmp: true);

    /// <inheritdoc cref="ForceRankItem.SetFontColor"/>
    public static string SetFontColor(string strSrc, uint nRank) => RankColours.Of(strSrc, nRank);

    public static string FirstColor(string strSrc) => RankColours.Top(strSrc);

    public static string SecondColor(string strSrc) => RankColours.Top(strSrc);

    public static string ThirdColor(string strSrc) => RankColours.Top(strSrc);

    protected override Node Layout() =>
        RankColumns.Of(out rank_label, out name_label, out guild_label, out level_label, out star_label, nameof(star_label), OpenInfoWin);
}

/// <summary>The champion under a board's tab.</summary>
public sealed class ChampionRankItem : View
{
    private Label champion_name = null!;

    public void InitialData(RankChampion sRankChampion) => champion_name.Text = DataConvert.BytesToStr(sRankChampion.szName4);

    protected override Node Layout() =>
        Row(Icon("champion_score", Theme.SmallIconSize), Caption(out champion_name, "No champion yet").Lines(1).Growing()).Spaced(3);
}

/// <summary>A plain ranked player, as <see cref="RankItem"/> keeps it.</summary>
public struct CharRankInfo
{
    public ulong nAccountID1;
    public const int Len2 = 32;
    public byte[] szName3;
    public uint nLevel4;
    public uint nHeadID5;
    public uint nRank6;
    public uint nData7;
    public const int Len8 = 32;
    public byte[] szAllianceName9;
}

/// <summary>A plain row that keeps a ranked player and shows nothing of it; no window holds one.</summary>
public sealed class RankItem : View
{
    /// <summary>The captions of its columns; the last is the arena's when the row shows an arena rank.</summary>
    public const string rank_str = "Rank", level_str = "Level", data_level_str = "Level", data_arena_str = "Arena rank";

    private Label rank_label = null!, level_label = null!, char_name = null!, data_label = null!;

    public CharRankInfo now_unit { get; private set; }

    public void InitialData(CharRankInfo sCharRank) => now_unit = sCharRank;

    protected override Node Layout() =>
        CardRow(Caption(rank_str), Strong(out rank_label).Lines(1), Text(out char_name).Lines(1).Growing(), Caption(level_str),
            Strong(out level_label).Lines(1), Caption(data_level_str), Number(out data_label));
}

/// <summary>The colour mark-up of the top three places.</summary>
internal static class RankColours
{
    private const uint Podium = 3;

    public static string Of(string text, uint rank) => rank is >= 1 and <= Podium ? Top(text) : text;

    public static string Top(string text) => $"[ffffff]{text}[-]";
}
