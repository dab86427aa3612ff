namespace Quillmor.Client.Production;

/// <summary>
/// What producing and upgrading mechs share: a number of mechs, what they cost in resources, medals and cubes, the time with
/// the plant's bonus and the development points, and the button that orders them. Its host places the pieces.
/// </summary>
/// <param name="noneChosen">The warning for a press with no number.</param>
/// <param name="developEvent">The kind of work that the development event scores.</param>
internal sealed class MechOrderForm(MB_TEXT noneChosen, STRANDVALE_EVENT_TYPE developEvent)
    : CostForm(noneChosen, developEvent, noTime: "", rowHeight: 20)
{
    private const string CubeArt = "item_cube_1";

    private CostLine medal_row = null!, cube_row = null!;
    private MechPrice price;
    private float trainAcc, pointsEach;

    protected override (uint Iron, uint Oil, uint Silicon, uint Gold) Each => (price.Iron, price.Oil, price.Silicon, price.Gold);

    protected override float PointsEach => pointsEach;

    /// <summary>Starts over at no mechs. If not one can be ordered, it shows the price of one and a disabled button.</summary>
    /// <param name="points">The development points of one mech.</param>
    /// <param name="limit">The most mechs, however rich the player is, as it stands now.</param>
    public void Reset(MechPrice each, float points, Func<uint>? limit = null)
    {
        (price, pointsEach) = (each, points);
        trainAcc = KelCmn.GetMechPlantInfo(BuildingManager.MechPlantLevel).TrainAcc;
        var cube = KelCmn.GetItemInfo(each.CubeId);
        (cube_row.Icon.SpriteName, cube_row.Name.Text) = (cube.IconName ?? CubeArt, cube.Name ?? "");
        Offer(() => CommonData.player_online_info is var card
            ? Math.Min(limit?.Invoke() ?? uint.MaxValue, each.MostFor(card.Iron, card.Oil, card.Silicon, card.Gold, Held(GameTables.MedalItemID),
                Held(each.CubeId)))
            : 0);
    }

    /// <summary>The cost rows.</summary>
    public Node Costs() =>
        Column([
            .. ResourceRows(),
            CostRow(out medal_row, KelCmn.GetItemInfo(GameTables.MedalItemID).IconName,
                KelCmn.GetItemInfo(GameTables.MedalItemID).Name ?? "").Tall(RowHeight),
            CostRow(out cube_row, CubeArt, "Cubes").Tall(RowHeight)
                .Set(row => row.Insert(2, IconButton("shop_icon", OpenCubeShop, RowHeight).Named("cube_shop_btn"))),
            DevelopPointRow(),
        ]).Spaced(3).Growing();

    /// <summary>The slider and its number field, which production and upgrade name each their own.</summary>
    public Node Picker(string inputName) => Slider(inputName);

    protected override uint SecondsFor(uint count) => price.SecondsFor(count, trainAcc);

    protected override void ShowMore()
    {
        FollowItemCost(medal_row, GameTables.MedalItemID, price.Medals);
        FollowItemCost(cube_row, price.CubeId, price.Cubes);
    }

    /// <summary>An item's line, which the bag follows while the form is open.</summary>
    private void FollowItemCost(CostLine row, uint item, ulong each) =>
        row.FollowItem(item, ShownFigure.Plain, held => ShowCost(row, each, held, plain: true));

    private static uint Held(uint item) => ItemsManager.instance.GetItem(item).nNum2;

    /// <summary>The cubes are sold among the shop's materials, which the bag opens on; the form follows what is bought.</summary>
    private static void OpenCubeShop()
    {
        ItemsWin.ShowMaterialPanel = true;
        ItemsWin.OpenWindow();
    }
}
