namespace Quillmor.Client.Unbuilt;

/// <summary>Special techs, as far as the rest of the client calls in.</summary>
public sealed class MagicManager : Manager<MagicManager>
{
    public void CheckTechPrompt() { }
    public void AccRearchRst(ulong nEventID, uint nTime) { }
    public void GetSpecialTechInfoRst(byte[] body) { }
    public void GetResearchingSpecialTechRst(byte[] body) { }
    public void ResearchSpecialTechRst(byte[] body) { }
    public void SpecialResearchEnd(byte[] body) { }
    public void CancelResearchSpecialTechRst(byte[] body) { }
    public void InstantResearchSpecialTechRst(byte[] body) { }
}
