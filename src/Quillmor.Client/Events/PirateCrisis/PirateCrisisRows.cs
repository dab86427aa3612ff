namespace Quillmor.Client.Events;

/// <summary>
/// One pirate city of the list: its picture, its name (with its cell where the settings say so), the grail points that it
/// is worth, and its defenders' force.
/// </summary>
public sealed class PirateShipItem : View
{
    /// <summary>The setting under which a city's name carries its cell.</summary>
    private const int ShowsCell = 1;

    private Sprite city_icon = null!;
    private Label city_name = null!, grail_num_label = null!, force_label = null!;
    private ProgressBar force_slider = null!;

    public void InitialData(CupWarCityListUnit sCityUnit)
    {
        var row = KelCmn.GetHolyCityInfo(sCityUnit.nLevel5);
        city_icon.SpriteName = PictureOf(sCityUnit.nLevel5);
        grail_num_label.Text = $"{row.GrailNum}";
        force_label.Text = $"{KelCmn.GetNumStr(sCityUnit.nArmyForce6)}/{KelCmn.GetNumStr(sCityUnit.nTotalArmyForce7)}";
        force_slider.Value = ShareOf(sCityUnit.nArmyForce6, sCityUnit.nTotalArmyForce7);
        city_name.Text = sCityUnit.szName2.ToText()
            + (KelCmn.GetCmnDefNum(CMN_DEF.SHOW_HOLYGRAIL_POS) == ShowsCell ? $" [{sCityUnit.nPosX3},{sCityUnit.nPosY4}]" : "");
    }

    /// <summary>The picture of a city of that level; a level that the table lacks has none to show.</summary>
    public static string PictureOf(uint level) => CommonMB.HolyCityInfo_Map.TryGetValue(level, out var row)
        ? KelCmn.GetHolyCityIcon(row.CityType)
        : KelCmn.GetTransparentPic();

    /// <summary>The part of the full force that is left; 0 when there is no full force.</summary>
    public static float ShareOf(uint force, uint total) => total > 0 ? (float)force / total : 0;

    protected override Node Layout() =>
        CardRow(
            Icon(out city_icon, size: Theme.IconSize),
            Column(
                Text(out city_name).Lines(1),
                Row(Icon(KelCmn.GetPirateGrailIcon(), Theme.SmallIconSize), Strong(out grail_num_label).Lines(1),
                    Progress(out force_slider, out force_label, Tone.Enemy).Growing()).Spaced(4)).Spaced(2).Growing());
}

/// <summary>A row of the personal board; place 0 is the player, unranked, with the own names and grail points.</summary>
public sealed class PiratePersonalRankItem : View
{
    private Label rank_label = null!, char_name = null!, alliance_name = null!, score_label = null!;

    public void InitialData(CupWarRankPlayer row)
    {
        var card = CommonData.player_online_info;
        (rank_label.Text, char_name.Text, alliance_name.Text, score_label.Text) = row.nRank1 != 0
            ? ($"{row.nRank1:D2}", row.szName5.ToText(), row.szGuildName7.ToText(), $"{row.nScore3}")
            : ($"{0:D2}", card.CharName ?? "", card.AllianceName ?? "", $"{PirateCrisisManager.instance.grail_num}");
        RankColumns.ShowGuild(alliance_name);
    }

    protected override Node Layout() =>
        ChampionRow.Of(out rank_label, out char_name, out alliance_name, out score_label, nameof(char_name), nameof(alliance_name));
}

/// <summary>A row of the alliance board; place 0 is the player's alliance, unranked, and hidden without an alliance.</summary>
public sealed class PirateAllianceRankItem : View
{
    private Label rank_label = null!, alliance_name = null!, leader_name = null!, score_label = null!;

    public void InitialData(CupWarRankGuild row)
    {
        var card = CommonData.player_online_info;
        if (row.nRank1 == 0 && card.AllianceID == 0)
        {
            Node.Active = false;
            return;
        }
        Node.Active = true;
        (rank_label.Text, alliance_name.Text, leader_name.Text, score_label.Text) = row.nRank1 != 0
            ? ($"{row.nRank1:D2}", row.szName5.ToText(), row.szLeaderName7.ToText(), $"{row.nScore3}")
            : ($"{0:D2}", card.AllianceName ?? "", "", $"{row.nScore3}");
    }

    protected override Node Layout() =>
        ChampionRow.Of(out rank_label, out alliance_name, out leader_name, out score_label, nameof(alliance_name), nameof(leader_name));
}
