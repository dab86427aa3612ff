namespace Quillmor.Client.Unbuilt;

/// <summary>The commander's equipment, as far as the rest of the client calls in.</summary>
public sealed class EquipManager : Manager<EquipManager>
{
    public Dictionary<uint, CharEquip> MyEquipMap { get; } = [];

    public void ReqCharEquipInfo() => BareRequest.Send(GAME_MSG.GAMECMD_GET_CHAR_EQUIPMENT);
    public void DressEquipRst(byte[] body) { }
    public void ReqCharEquipInfoRst(byte[] body) { }
    public void SynthEquipRst(byte[] body) { }
    public bool CheckAllUpgradeOrSynth() => false;
}
