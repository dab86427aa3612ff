namespace Quillmor.Client.Army;

/// <summary>
/// The client's copy of the fleet at home: the roster, the wounded, the barracks' orders and the force figures.
/// </summary>
public sealed partial class SoldierManager : Manager<SoldierManager>
{
    public const int MaxTroopNum = ArmyRules.Positions;

    /// <summary>The force of the strongest fleet, as the server last reported it.</summary>
    public uint max_force { get; private set; }

    public uint total_force { get; private set; }

    /// <summary>Raised when new force figures have come.</summary>
    public Signal ForceChanged { get; } = new();

    /// <summary>Raised after every change of the roster or of the saved garrison, asked for or not.</summary>
    public Signal RosterChanged { get; } = new();

    /// <summary>The ships that are neither in the garrison nor at sea, by <see cref="Key"/>. A stack may be empty.</summary>
    public Dictionary<string, ArmyUnit> SoldierMap { get; } = [];

    /// <summary>The ships that can be healed, by <see cref="Key"/>.</summary>
    public Dictionary<string, HurtArmyUnit> HurtSoldierMap { get; } = [];

    public static string Key(uint nSoldierType, uint nLevel) => GameTables.Key(nSoldierType, nLevel);

    public void GetSoldierInfo() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_ARMY_T());

    /// <summary>Also comes unasked. A reply of the wrong length changes neither map.</summary>
    public void GetSoldierInfoRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        var head = reader.Read<STC_GAMECMD_GET_ARMY_T>();
        if (head.nRst1 != STC_GAMECMD_GET_ARMY_T.enum_rst.RST_OK)
            return;
        if (HoldsExactly<ArmyUnit, HurtArmyUnit>(reader, head.nNum2, head.nHurtNum3))
        {
            SoldierMap.Clear();
            foreach (var stack in reader.Read<ArmyUnit>(head.nNum2))
                SoldierMap[Key(stack.nExcelID1, stack.nLevel2)] = stack;
            HurtSoldierMap.Clear();
            foreach (var stack in reader.Read<HurtArmyUnit>(head.nHurtNum3))
                HurtSoldierMap[Key(stack.nExcelID1, stack.nLevel2)] = stack;
        }

        MarchManager.instance.RefreshMarchWarn();
        RefreshTroopObj();
        RefreshDefenseTroopObj();
    }

    /// <summary>The stack of that type and level, or an all-zero one.</summary>
    /// <param name="bMyDefense">Looks in the saved garrison instead, and takes the first position that has such ships.</param>
    public ArmyUnit GetMySoldierInfo(uint nSoldierType, uint nLevel, bool bMyDefense = false) => bMyDefense
        ? DefenseManager.instance.defense_soldier_map.Values
            .FirstOrDefault(stack => stack.nExcelID1 == nSoldierType && stack.nLevel2 == nLevel)
        : SoldierMap.GetValueOrDefault(Key(nSoldierType, nLevel));

    public int GetSoldierNum() => int.CreateSaturating(SoldierMap.Values.Sum(stack => stack.nNum3));

    /// <summary>Always 0: the barracks have no capacity.</summary>
    public int GetBingYingCapacity() => 0;

    public void AddSoldier(uint nSoldierType, uint nSoldierLevel, uint nSoldierNum)
    {
        uint count = uint.CreateSaturating((long)GetMySoldierInfo(nSoldierType, nSoldierLevel).nNum3 + nSoldierNum);
        SoldierMap[Key(nSoldierType, nSoldierLevel)] = new() { nExcelID1 = nSoldierType, nLevel2 = nSoldierLevel, nNum3 = count };
        RefreshTroopObj();
    }

    /// <summary>The count stops at 0, and the empty stack stays.</summary>
    public void SubSoldier(uint nSoldierType, uint nSoldierLevel, uint nSoldierNum)
    {
        Take(nSoldierType, nSoldierLevel, nSoldierNum);
        RefreshTroopObj();
    }

    /// <summary>Takes a fleet that has put to sea from the roster.</summary>
    public void SubSoldier(IEnumerable<ArmyDeploy> sArmyArray)
    {
        foreach (var stack in sArmyArray)
            Take(stack.nExcelID3, stack.nLevel4, stack.nNum5);
        RefreshTroopObj();
    }

    /// <summary>Asks for new force figures. Call it after anything that changes the fleet's strength.</summary>
    public void UploadArmyShadow() => TcpMsger.SendLogicData(new CTS_GAMECMD_UPLOAD_SHADOW_T());

    public void UploadArmyShadowRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_UPLOAD_SHADOW_T>(szBuff);
        if (reply.nRst1 != STC_GAMECMD_UPLOAD_SHADOW_T.enum_rst.RST_OK)
            return;
        (max_force, total_force) = (reply.nNewForce2, reply.nNewTotalForce3);
        BuildingManager.instance.RefreshMaxForce(max_force);
        ForceChanged.Raise();
    }

    public void OpenArmyWin() => ArmyInfoWin.OpenWindow();

    /// <summary>Runs again after every new login.</summary>
    protected override void Start()
    {
        GetSoldierInfo();
        GetTrainSoldierTE();
        MechManager.instance.GetTrainMechTE();
        DefenseManager.instance.GetDefenseData(march_detail: false);
    }

    private static bool HoldsExactly<TFirst, TSecond>(WireReader reader, int firstCount, int secondCount)
        where TFirst : struct where TSecond : struct =>
        firstCount >= 0 && secondCount >= 0
        && reader.Remaining == ((long)firstCount * Wire.SizeOf<TFirst>()) + ((long)secondCount * Wire.SizeOf<TSecond>());

    private void Take(uint type, uint level, uint count)
    {
        if (SoldierMap.TryGetValue(Key(type, level), out var stack))
            SoldierMap[Key(type, level)] = stack with { nNum3 = stack.nNum3 - Math.Min(count, stack.nNum3) };
    }
}
