namespace Quillmor.Client.Rankings.Championship;

/// <summary>A row of the personal board; place 0 is the player, unranked, with the own names and score.</summary>
public sealed class PersonalRankItem : View
{
    private Label rank_label = null!, char_name = null!, alliance_name = null!, score_label = null!;

    public void InitialData(ChampionshipRankPlayer row)
    {
        var card = CommonData.player_online_info;
        (rank_label.Text, char_name.Text, alliance_name.Text, score_label.Text) = row.nRank1 != 0
            ? ($"{row.nRank1:D2}", DataConvert.BytesToStr(row.szName5), DataConvert.BytesToStr(row.szGuildName7), $"{row.nScore3}")
            : ($"{0:D2}", card.CharName ?? "", card.AllianceName ?? "", $"{ChampionManager.instance.score}");
        RankColumns.ShowGuild(alliance_name);
    }

    protected override Node Layout() =>
        BoardColumns.Of(out rank_label, out char_name, out alliance_name, out score_label, nameof(char_name), nameof(alliance_name));
}

/// <summary>A row of the alliance board; place 0 is the player's alliance, unranked, and hidden without an alliance.</summary>
public sealed class AllianceRankItem : View
{
    private Label rank_label = null!, alliance_name = null!, leader_name = null!, score_label = null!;

    public void InitialData(ChampionshipRankGuild row)
    {
        var card = CommonData.player_online_info;
        if (row.nRank1 == 0 && card.AllianceID == 0)
        {
            Node.Active = false;
            return;
        }
        Node.Active = true;
        (rank_label.Text, alliance_name.Text, leader_name.Text, score_label.Text) = row.nRank1 != 0
            ? ($"{row.nRank1:D2}", DataConvert.BytesToStr(row.szName5), DataConvert.BytesToStr(row.szLeaderName7), $"{row.nScore3}")
            : ($"{0:D2}", card.AllianceName ?? "", "", $"{row.nScore3}");
    }

    protected override Node Layout() =>
        BoardColumns.Of(out rank_label, out alliance_name, out leader_name, out score_label, nameof(alliance_name), nameof(leader_name));
}

/// <summary>One cell of the score table: a ship and what sinking one scores.</summary>
public sealed class ScoreCell : View
{
    private Sprite ship_icon = null!;
    private Label score_num = null!;

    public void InitialData(ChampionSoldierScore row)
    {
        ship_icon.SpriteName = KelCmn.GetIconFromSoldierID(row.ExcelID, row.Level);
        score_num.Text = $"+{row.Score}";
    }

    protected override Node Layout() =>
        CardRow(Icon(out ship_icon, "", Theme.IconSize), Strong(out score_num).Lines(1).Growing());
}
