using System.Numerics;

namespace Quillmor.Client.Army;

// The ships at anchor around the city: one figure for each stack of the roster, and six for the garrison.
public sealed partial class SoldierManager
{
    private const int LastLightMechLevel = 120;
    private const int LastHeavyMechLevel = 130;

    private readonly Dictionary<string, CityTroopItem> TroopObjMap = [];
    private readonly Dictionary<int, DefenseObjUnit> DefenseTroopObjMap = [];

    /// <summary>Every change of the roster ends here: the city's ships and what follows the roster are drawn again.</summary>
    public void RefreshTroopObj()
    {
        foreach (string key in TroopObjMap.Keys)
            ShowTroopsAnim(key);
        RosterChanged.Raise();
    }

    public void ShowTroopsAnim(string strKey)
    {
        if (!TroopObjMap.TryGetValue(strKey, out var figure))
            return;
        var stack = SoldierMap.GetValueOrDefault(strKey);
        figure.Node.Active = stack.nNum3 > 0;
        if (stack.nNum3 > 0)
            figure.InitialData(stack);
    }

    public void RefreshDefenseTroopObj()
    {
        foreach (var (position, (home, figure)) in DefenseTroopObjMap)
        {
            bool isHeld = DefenseManager.instance.defense_soldier_map.TryGetValue(position, out var stack);
            (figure.Node.XY, figure.Node.Active) = (home + ShiftOf(stack), isHeld);
            if (isHeld)
                figure.InitialDefenseData(stack);
        }

        // What counts the ships at home beside those on guard follows the garrison as it follows the roster.
        RosterChanged.Raise();
    }

    /// <summary>Without a city there are no figures, and redrawing them does nothing.</summary>
    protected override void OnCreate()
    {
        if (Stage.Find<Anchorage>() is not { } anchorage)
            return;
        foreach (var (type, level) in Anchorage.Stacks)
            TroopObjMap[Key(type, level)] = Figure(anchorage.troop_root, Anchorage.FigureName(type, level));
        for (int position = 0; position < MaxTroopNum; position++)
        {
            var figure = Figure(anchorage.defense_troop_root, Anchorage.GarrisonFigureName(position));
            DefenseTroopObjMap[position] = new DefenseObjUnit(figure.Node.XY, figure);
        }

        static CityTroopItem Figure(Node root, string name) => root.FindChild(name)!.Hidden().Get<CityTroopItem>()!;
    }

    private static Vector2 ShiftOf(ArmyUnit stack) => (stack.nExcelID1, stack.nLevel2) switch
    {
        (SoldierKind.Carrier, >= ArmyRules.FirstMechLevel and <= LastLightMechLevel) => new(-17, 4),
        (SoldierKind.Carrier, > LastLightMechLevel and <= LastHeavyMechLevel) => new(-8, 7),
        _ => Vector2.Zero,
    };

    /// <summary>A garrison figure, and where the scene placed it.</summary>
    private readonly record struct DefenseObjUnit(Vector2 Home, CityTroopItem TroopObj);
}
