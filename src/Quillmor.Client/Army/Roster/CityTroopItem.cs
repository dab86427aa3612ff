using System.Numerics;

namespace Quillmor.Client.Army;

/// <summary>One stack as a figure on the city map, with its count. A click on it opens the ship's details.</summary>
public sealed class CityTroopItem : View
{
    private const float ShipScale = 0.6f;
    private const float ShipTurn = 10;
    private const float MechScale = 0.35f;
    private const float PlateScale = 1.5f;
    private const float PlateDepth = -0.01f;
    private const float MarkSize = 7;
    private const float SwellSeconds = 1.6f;

    // In map units: the figure's own box, and the pictures before they are scaled.
    private static readonly Vector2 Box = new(64, 44);
    private static readonly Vector2 ShipPicture = new(150, 120);
    private static readonly Vector2 MechPicture = new(260, 208);

    /// <summary>Whether it stands for a position of the garrison, not for a stack of the roster.</summary>
    public bool IsGarrison;

    private Label num_label = null!;
    private Node picture = null!, pontoon = null!, garrison_mark = null!;
    private FrameAnimation defense_troop_anim = null!;
    private MoveTween swell = null!;
    private ArmyUnit now_unit;

    /// <summary>The name of the clip in which such a ship lies still.</summary>
    public static string GetTroopAnimName(bool bAttack, uint nSoldierType, uint nLevel) => nSoldierType switch
    {
        _ when ArmyRules.IsMech(nSoldierType, nLevel) => $"citytroop/rocket/level{nLevel}",
        SoldierKind.Cruiser => $"ca/stay/level{nLevel}",
        SoldierKind.Destroyer => $"dd/stay/level{nLevel}/{(bAttack ? "left" : "right")}",
        SoldierKind.Submarine => $"ss/stay/level{nLevel}",
        SoldierKind.Carrier => $"cva/stay/level{nLevel}",
        _ => $"level{nLevel}",
    };

    public void InitialData(ArmyUnit sArmyUnit)
    {
        Show(sArmyUnit, turn: 0);
        picture.Get<Sprite>()!.SpriteName = KelCmn.GetIconFromSoldierID(sArmyUnit.nExcelID1, sArmyUnit.nLevel2);
    }

    /// <summary>In the city a clip is the ship's own picture, which rides the swell.</summary>
    public void InitialDefenseData(ArmyUnit sArmyUnit)
    {
        Show(sArmyUnit, ShipTurn);
        string clip = GetTroopAnimName(bAttack: false, sArmyUnit.nExcelID1, sArmyUnit.nLevel2);
        defense_troop_anim.Clips[clip] =
            new Clip([KelCmn.GetIconFromSoldierID(sArmyUnit.nExcelID1, sArmyUnit.nLevel2)], Loops: true);
        defense_troop_anim.Play(clip);
    }

    public void OpenTroopInfo() => ArmyDetailInfoWin.OpenWindow().InitialData(now_unit);

    public void OpenDefenseTroopInfo()
    {
        ArmyDetailInfoWin.show_defense_troop = true;
        OpenTroopInfo();
    }

    protected override Node Layout() =>
        new Node("", Pontoon(), Picture(), Plate()).Sized(Box.X, Box.Y)
            .With(new HitArea { Bound = () => (IsGarrison ? OpenDefenseTroopInfo : (Action)OpenTroopInfo)() });

    /// <summary>What a mech stands on in the garrison, whose berths lie at sea.</summary>
    private Node Pontoon() => pontoon = Art("pontoon").At(0, -14);

    private Node Picture()
    {
        swell = new MoveTween(new(0, 3), new(0, 5))
        {
            Duration = SwellSeconds,
            Ease = Ease.InOut,
            Repeat = Repeat.PingPong,
            AutoPlay = true,
        };
        return picture = Art("").With(defense_troop_anim = new FrameAnimation()).With(swell).At(0, 0);
    }

    /// <summary>It lies in front of the neighbours' pictures too.</summary>
    private Node Plate()
    {
        var plate = Row(Icon("shield_icon", MarkSize).Keep(out garrison_mark), Strong(out num_label).Lines(1))
            .Spaced(2).Padded(new Insets(Theme.Gap, 0.5f)).On(Theme.Pill).At(-14, -12);
        (plate.Scale, plate.Z) = (new Vector2(PlateScale), PlateDepth);
        return plate;
    }

    private void Show(ArmyUnit stack, float turn)
    {
        now_unit = stack;
        (num_label.Text, garrison_mark.Active) = ($"{stack.nNum3}", IsGarrison);
        bool isMech = ArmyRules.IsMech(stack.nExcelID1, stack.nLevel2);
        picture.Size = isMech ? MechPicture : ShipPicture;
        picture.Scale = new Vector2(isMech ? MechScale : ShipScale);
        picture.Rotation = new Vector3(0, 0, isMech ? 0 : turn);
        (swell.Enabled, pontoon.Active) = (!isMech, isMech && IsGarrison);
    }
}
