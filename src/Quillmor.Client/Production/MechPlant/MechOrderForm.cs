namespace Quillmor.Client.Production;

/// <summary>
/// What producing and upgrading mechs share: a number of mechs, what they cost in resources, medals and cubes, the time with
/// the plant's bonus and the development points, and the button that orders them. Its host places the pieces.
/// </summary>
/// <param name="noneChosen">The warning for a press with no number.</param>
/// <param name="developEvent">The kind of work that the development event scores.</param>
/// <param name="noTime">Stands for the time while no mechs are chosen.</param>
internal sealed class MechOrderForm(MB_TEXT noneChosen, STRANDVALE_EVENT_TYPE developEvent, string noTime = "")
{
    private const float RowHeight = 20;
    private const string CubeArt = "item_cube_1";

    private CostLine iron_row = null!, oil_row = null!, silicon_row = null!, gold_row = null!, medal_row = null!, cube_row = null!;
    private Label train_time_label = null!, develop_point_label = null!;
    private Node time_line = null!, develop_point_obj = null!;
    private CountPicker picker = null!;
    private PushButton order_btn = null!;
    private MechPrice price;
    private float trainAcc, pointsEach;

    private uint Count => picker.Count;

    /// <summary>Starts over at no mechs. If not one can be ordered, it shows the price of one and a disabled button.</summary>
    /// <param name="points">The development points of one mech.</param>
    /// <param name="limit">The most mechs, however rich the player is.</param>
    public void Reset(MechPrice each, float points, uint limit = uint.MaxValue)
    {
        var card = CommonData.player_online_info;
        uint most = Math.Min(limit, each.MostFor(card.Iron, card.Oil, card.Silicon, card.Gold, Held(GameTables.MedalItemID),
            Held(each.CubeId)));
        (price, pointsEach) = (each, points);
        trainAcc = KelCmn.GetMechPlantInfo(BuildingManager.MechPlantLevel).TrainAcc;
        var cube = KelCmn.GetItemInfo(each.CubeId);
        (cube_row.Icon.SpriteName, cube_row.Name.Text) = (cube.IconName ?? CubeArt, cube.Name ?? "");
        (order_btn.Enabled, picker.Changed) = (most > 0, RefreshResourceUI);
        picker.Offer(Math.Max(1, most), chosen: most > 0 ? 0u : 1u);
    }

    /// <summary>The cost rows.</summary>
    public Node Costs() =>
        Column(
            CostHeader("Cost"),
            ResourceRow(out iron_row, RESOURCE_TYPE.IRON),
            ResourceRow(out oil_row, RESOURCE_TYPE.OIL),
            ResourceRow(out silicon_row, RESOURCE_TYPE.SILICON),
            ResourceRow(out gold_row, RESOURCE_TYPE.GOLD),
            CostRow(out medal_row, KelCmn.GetItemInfo(GameTables.MedalItemID).IconName, "Medals").Tall(RowHeight),
            CostRow(out cube_row, CubeArt, "Cubes").Tall(RowHeight),
            StatRow("Development points", out develop_point_label).Keep(out develop_point_obj)).Spaced(3).Growing();

    /// <summary>The slider and its number field.</summary>
    public Node Picker() => Embed(out picker);

    public Node OrderButton(string caption, Action<uint> order) =>
        Column(
            TextButton(out order_btn, caption, () => Submit(order)),
            Amount("clock_icon", out train_time_label).Tall(OrderForm.PriceLineHeight).Keep(out time_line));

    private static uint Held(uint item) => ItemsManager.instance.GetItem(item).nNum2;

    private static Node ResourceRow(out CostLine row, RESOURCE_TYPE resource) =>
        BuildSheet.ResourceRow(out row, resource, RowHeight);

    private void Submit(Action<uint> order)
    {
        if (KelCmn.Demand(Count > 0, noneChosen))
            order(Count);
    }

    private void RefreshResourceUI()
    {
        var card = CommonData.player_online_info;
        ShowCost(iron_row, price.Iron, card.Iron);
        ShowCost(oil_row, price.Oil, card.Oil);
        ShowCost(silicon_row, price.Silicon, card.Silicon);
        ShowCost(gold_row, price.Gold, card.Gold);
        ShowCost(medal_row, price.Medals, Held(GameTables.MedalItemID));
        ShowCost(cube_row, price.Cubes, Held(price.CubeId));

        train_time_label.Text =
            Count > 0 ? KelCmn.GetTimeStrFromSec(int.CreateSaturating(price.SecondsFor(Count, trainAcc))) : noTime;
        time_line.Alpha = train_time_label.Text == "" ? 0 : 1;
        develop_point_obj.Active = VedurudEveduzManager.instance.start_event && KelCmn.IsEventOpenOfStrandvale(developEvent);
        develop_point_label.Text = $"+{(uint)(pointsEach * Count)}";
    }

    /// <summary>A stock is marked short when it would not pay for one mech more: that marks what sets the maximum.</summary>
    private void ShowCost(CostLine row, ulong each, uint stock) =>
        row.Show(KelCmn.GetNumStr(each * Count), KelCmn.GetNumStr(stock), met: stock >= each * (Count + 1ul));
}
