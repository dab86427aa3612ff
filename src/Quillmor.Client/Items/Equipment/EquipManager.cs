namespace Quillmor.Client.Items;

/// <summary>The pieces that the commander wears. A piece moves between bag and slot only when the server says so.</summary>
public sealed class EquipManager : Manager<EquipManager>
{
    // The replies do not say which piece or slot they mean, so the last request's is kept.
    private EquipUnit dress_equip;
    private CharEquip synth_equip;

    /// <summary>The worn pieces, by slot.</summary>
    public Dictionary<uint, CharEquip> MyEquipMap { get; } = [];

    private static ItemsManager Bag => ItemsManager.instance;

    /// <summary>An empty slot gives a blank piece that names the slot.</summary>
    public CharEquip GetEquipBySlot(uint nSlot) => MyEquipMap.GetValueOrDefault(nSlot, new CharEquip { nEquipType2 = nSlot });

    /// <summary>The best loose piece for the slot, provided that its quality is above that of the worn or blank one.</summary>
    public EquipUnit? GetBetterEquip(CharEquip worn)
    {
        var best = Bag.GetTopEquip(worn.nEquipType2, out uint quality);
        return quality > CommonMB.Tables.RowOf(worn.ToUnit()).Quality ? best : null;
    }

    /// <summary>Whether the bag holds a piece to wear in that slot, or to fuse into what is worn there.</summary>
    public bool CheckUpgradOrSynth(CharEquip worn) => worn.nExcelID3 == 0 || CommonMB.Tables.NextRowOf(worn.ToUnit()) != null
        ? Bag.CheckEquipInSlot(worn.nEquipType2)
        : GetBetterEquip(worn) != null;

    public bool CheckAllUpgradeOrSynth() =>
        Enum.GetValues<EquipType>().Any(slot => CheckUpgradOrSynth(GetEquipBySlot((uint)slot)));

    public void ReqCharEquipInfo() => TcpMsger.SendLogicData(new CTS_GAMECMD_GET_CHAR_EQUIPMENT_T());

    public void ReqCharEquipInfoRst(byte[] body)
    {
        var reader = new WireReader(body);
        if (reader.Read<STC_GAMECMD_GET_CHAR_EQUIPMENT_T>() is { nRst1: STC_GAMECMD_GET_CHAR_EQUIPMENT_T.enum_rst.RST_OK } reply)
        {
            var pieces = reader.Read<CharEquip>(reply.nNum2);
            MyEquipMap.Clear();
            foreach (var piece in pieces)
                MyEquipMap[piece.nEquipType2] = piece;
        }

        PlayerInfoManager.instance.CheckEquip();
    }

    public void DressEquip(EquipUnit piece)
    {
        dress_equip = piece;
        TcpMsger.Request(new CTS_GAMECMD_EQUIP_EQUIPMENT_T { nEquipID3 = piece.nEquipID1 });
    }

    public void DressEquipRst(byte[] body)
    {
        if (Wire.Read<STC_GAMECMD_EQUIP_EQUIPMENT_T>(body).nRst1 != STC_GAMECMD_EQUIP_EQUIPMENT_T.enum_rst.RST_OK)
            return;
        AddMyEquip(Bag.SubEquip(dress_equip.nEquipID1));
        RefreshWindows();

        var guide = NewbieQuestManager.instance;
        guide.HideUIPromptArrow();
        guide.WhetherCompleteNowQuest();
        guide.GuildeCloseWindow();
        SoldierManager.instance.UploadArmyShadow();
    }

    /// <summary>Fuses the loose pieces with these ids into the worn one.</summary>
    public void SynthEquip(CharEquip worn, ulong[] ids)
    {
        if (!KelCmn.Demand(ids.Length > 0, MB_TEXT.SYNTH_EQUIP_MUST_SELECT))
            return;
        synth_equip = worn;
        TcpMsger.Request(new CTS_GAMECMD_FUSE_EQUIPMENT_T { nEquipID3 = worn.nEquipID1, nNum4 = ids.Length, EquipArray5 = ids });
    }

    public void SynthEquipRst(byte[] body)
    {
        var reply = Wire.Read<STC_GAMECMD_FUSE_EQUIPMENT_T>(body);
        if (reply.nRst1 != STC_GAMECMD_FUSE_EQUIPMENT_T.enum_rst.RST_OK)
            return;
        if (MyEquipMap.TryGetValue(synth_equip.nEquipType2, out var worn))
            MyEquipMap[worn.nEquipType2] = worn with { nLevel4 = reply.nLevel3, nExp5 = reply.nExp4 };
        foreach (ulong id in reply.EquipArray6)
            Bag.SubEquip(id);
        RefreshWindows();
        SoldierManager.instance.UploadArmyShadow();
    }

    private static void RefreshWindows() => MilitaryBaseWin.Opened?.InitialData();

    /// <summary>Puts a piece into the slot of its type; the piece that was there goes back to the bag.</summary>
    public void AddMyEquip(EquipUnit piece)
    {
        var worn = CommonMB.Tables.ToWorn(piece);
        if (MyEquipMap.TryGetValue(worn.nEquipType2, out var replaced))
            Bag.AddEquip(replaced.ToUnit());
        MyEquipMap[worn.nEquipType2] = worn;
    }
}
