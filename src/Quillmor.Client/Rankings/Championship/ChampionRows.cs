namespace Quillmor.Client.Rankings.Championship;

/// <summary>A row of the personal board; the own row shows the season's score.</summary>
public sealed class PersonalRankItem : PersonalBoardRow
{
    public void InitialData(ChampionshipRankPlayer row) => Show(row.nRank1, DataConvert.BytesToStr(row.szName5),
        DataConvert.BytesToStr(row.szGuildName7), row.nScore3, ChampionManager.instance.score);
}

/// <summary>A row of the alliance board.</summary>
public sealed class AllianceRankItem : AllianceBoardRow
{
    public void InitialData(ChampionshipRankGuild row) =>
        Show(row.nRank1, DataConvert.BytesToStr(row.szName5), DataConvert.BytesToStr(row.szLeaderName7), row.nScore3);
}

/// <summary>One cell of the score table: a ship, named as the roster names it, and what sinking one scores.</summary>
public sealed class ScoreCell : View
{
    private Sprite ship_icon = null!;
    private Label ship_name = null!, score_num = null!;

    public void InitialData(ChampionSoldierScore row)
    {
        ship_icon.SpriteName = KelCmn.GetIconFromSoldierID(row.ExcelID, row.Level);
        ship_name.Text = KelCmn.GetSoldierInfoFromMb(row.ExcelID, row.Level).Name ?? "";
        score_num.Text = $"+{row.Score}";
    }

    protected override Node Layout() =>
        Card(
            Row(Icon(out ship_icon, "", Theme.IconSize), Strong(out score_num).Lines(1).Growing()).Spaced(4),
            Caption(out ship_name).Lines(2)).Spaced(1);
}
