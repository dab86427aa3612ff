/*
 * Requests technologies and running research at startup and drops the replies, so the lookups
 * answer as if nothing had been researched.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>Research, as far as the rest of the client calls in.</summary>
public sealed class TechnologyManager : Manager<TechnologyManager>
{
    /// <summary>
    /// Starts empty and is not filled by the handlers below. The property has no setter, but
    /// callers can still change the shared dictionary's entries.
    /// </summary>
    public static Dictionary<uint, (uint nExcelID2, uint nLeftTime4)> ResearchingTechMap { get; } = [];

    public TechInfo GetTopTechDetail(uint nExcelID) => default;

    public void AccRearchRst(ulong nEventID, uint nTime) { }
    public void GetTechInfoRst(byte[] body) { }
    public void GetResearchingTechRst(byte[] body) { }
    public void ReqResearchTechRst(byte[] body) { }
    public void ResearchEnd(byte[] body) { }
    public void CancelResearchTechRst(byte[] body) { }
    public void CancelWaitResearchRst(byte[] body) { }
    public void InstantResearchTechRst(byte[] body) { }

    protected override void Start() => BareRequest.Send(GAME_MSG.GAMECMD_GET_TECHNOLOGY, GAME_MSG.GAMECMD_GET_RESEARCH_TE);
    /// <summary>
    /// Zero for any id, which adds nothing where the rate is used as a bonus.
    /// </summary>
    public float GetTechAddRate(uint nID) => 0;
}
