namespace Quillmor.Client.SeaEvents.PirateCrisis;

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

/// <summary>A row of the personal board; the own row shows the player's grail points.</summary>
public sealed class PiratePersonalRankItem : PersonalBoardRow
{
    public void InitialData(CupWarRankPlayer row) => Show(row.nRank1, row.szName5.ToText(), row.szGuildName7.ToText(), row.nScore3,
        PirateCrisisManager.instance.grail_num);
}

/// <summary>A row of the alliance board.</summary>
public sealed class PirateAllianceRankItem : AllianceBoardRow
{
    public void InitialData(CupWarRankGuild row) =>
        Show(row.nRank1, row.szName5.ToText(), row.szLeaderName7.ToText(), row.nScore3);
}
