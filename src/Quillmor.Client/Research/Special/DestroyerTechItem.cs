/*
 * Fills a list row for one special tech, either idle, from its description and the level reached,
 * or running, from its timed job.
 */
namespace Quillmor.Client.Research;

/// <summary>One special tech in the list of <see cref="DestroyerWin"/>.</summary>
public sealed class DestroyerTechItem : ResearchRow
{
    private static MagicManager Manager => MagicManager.instance;

    public void InitialTechData(SpecialTechDesc sDescInfo)
    {
        uint id = sDescInfo.ID;
        Describe(sDescInfo.TechIcon, ResearchTexts.NameAt(sDescInfo.Name, Manager.GetTopTech(id).nLevel2), sDescInfo.SimpleDesc);
        // Level 1 sets the unlock: at castle 4 with a need of 5, the unlock text replaces the
        // description.
        uint unlockLevel = KelCmn.GetSpecialTechInfoFromMb(id, 1).CastleLevel;
        ShowIdle(id, BuildingManager.CastleLevel, unlockLevel);
    }

    public void InitialResearchingData(MagicTimeEvent job)
    {
        var tech = KelCmn.GetSpecialTechDescFromMb(job.nExcelID2);
        // The job holds the target level, so 4 is passed as 3 and 4.
        Describe(tech.TechIcon, MB_TEXT.TECH_UPGRADE_DESC.Text(tech.Name, job.nLevel3 - 1, job.nLevel3), tech.SimpleDesc);
        ShowRunning(job.nEventID1, job.nLeftTime4, job.nTotalTime5, TIME_EVENT.te_type_magic,
            cancel: () => Manager.CancelResearchSpecialTech(job.nEventID1));
    }

    protected override bool CheckStatus(uint tech) => Manager.CheckStatus(Manager.GetNextTechDetail(tech));
}
