namespace Quillmor.Client.Army;

/// <summary>
/// What the pages that order one kind and level of ship show of it, in the barracks and the mech plant alike: its picture
/// with the number owned and the number in the garrison, what it is strong and weak against, its talent, the hits it takes and its figures. Its host places
/// the two pieces.
/// </summary>
internal sealed class ShipSheet
{
    private const int CityBattle = 1;

    private ShipPicture soldier_picture = null!;
    private StrikeDiagram defender_obj = null!;
    private Label have_soldier_label = null!, guard_label = null!;
    private Label soldier_atk = null!, soldier_def = null!, load_label = null!, death_rate_label = null!;
    private Label soldier_talent_label = null!, strong_label = null!, weak_label = null!;

    /// <summary>The picture, which opens the details when tapped, over the counters and the hits.</summary>
    public Node Picture(Action openDetail) =>
        Column(
            Layers(
                Embed(out soldier_picture),
                Row(OverArt(out have_soldier_label), Icon("info_icon", Theme.SmallIconSize)).Padded(Theme.Gap)
                    .Aligned(Align.End, Align.Start),
                Row(OverArt(out guard_label).Lines(2)).Padded(Theme.Gap).Aligned(Align.End, Align.End))
                .Tappable(openDetail).Named("detail_btn").Growing(),
            Inset(Row(
                Column(
                    Text(out strong_label).Toned(Tone.Good),
                    Text(out weak_label).Toned(Tone.Bad),
                    Muted(out soldier_talent_label)).Spaced(3).Growing(),
                Column(Caption("Hits").Centered(), Embed(out defender_obj)).Spaced(1)))).Spaced(6);

    /// <summary>Attack, defence, load and the losses of a battle in the city.</summary>
    public Node Figures() =>
        Inset(Table(2,
            Amount(KelCmn.GetPropertyIconName(PropertyType.ATK), out soldier_atk).Packed(Align.Start),
            Text(out load_label),
            Amount(KelCmn.GetPropertyIconName(PropertyType.DEF), out soldier_def).Packed(Align.Start),
            Text(out death_rate_label)));

    public void Show(SoldierMBInfo ship)
    {
        soldier_picture.Show(ship.ExcelID, ship.Level);
        ship.ShowOwned(have_soldier_label);
        ship.ShowOnGuard(guard_label);
        soldier_atk.Text = $"{MB_TEXT.ATK_TITLE.Text()}:{ship.ATK}";
        soldier_def.Text = $"{MB_TEXT.DEF_TITLE.Text()}:{ship.DEF}";
        load_label.Text = MB_TEXT.TRANSPORT.Text(ship.Traffic);
        var losses = KelCmn.GetSoldierDeathRateFromMb(ship.ExcelID, ship.Level, CityBattle);
        death_rate_label.Text = MB_TEXT.DEATH_RATE.Text(Formulas.Percent(losses.DeathRate));
        soldier_talent_label.Text = KelCmn.GetSoldierTalentStr(ship);

        var (stronger, weaker) = KelCmn.GetCounterSoldier(ship.ExcelID);
        (strong_label.Text, weak_label.Text) = (MB_TEXT.STRONG_VS.Text(TitleOf(weaker)), MB_TEXT.WEAK_VS.Text(TitleOf(stronger)));
        defender_obj.Show(ship.ExcelID);
    }

    private static string? TitleOf(int type) => KelCmn.GetSoldierDescFromMb(type, nLevel: 1).Title;
}
