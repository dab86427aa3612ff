namespace Quillmor.Client.Unbuilt;

/// <summary>Commander skills, as far as the rest of the client calls in.</summary>
public sealed class SkillManager : Manager<SkillManager>
{
    public SkillUnit GetSkillInfo(uint nExcelID) => default;

    public void ReqSkillRst(byte[] body) { }
    public void UpgradeSkillRst(byte[] body) { }
    public void ResetTechRst(byte[] body) { }

    protected override void Start() => BareRequest.Send(GAME_MSG.GAMECMD_GET_SKILL);
}
