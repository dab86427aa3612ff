/*
 * Fills one row of the university's list as idle, running or waiting. An idle row describes the
 * level to come, while the two queued kinds share DescribeStep and give the base class their own
 * way to cancel.
 */
namespace Quillmor.Client.Research;

/// <summary>One technology in the university's list.</summary>
public sealed class TechItem : ResearchRow
{
    private static TechnologyManager Manager => TechnologyManager.instance;

    /// <summary>Describes the next level, or the one reached if there is none.</summary>
    public void InitialTechData(TechDesc sTechDesc)
    {
        uint id = sTechDesc.ExcelID, level = Manager.GetTopTech(id).nLevel2;
        // At level 3 the next row has level 4, and 4 is described. At the top the next row is
        // empty, so its 0 loses to the level reached.
        uint described = Math.Max(level, Manager.GetNextTechDetail(id).TechLevel);
        Describe(sTechDesc.IconName, ResearchTexts.NameAt(sTechDesc.Name, level), sTechDesc.EffectAt(described));
        // Level 1 sets the university level that unlocks the technology, whatever level it has
        // now.
        uint unlockLevel = KelCmn.GetTechInfoFromMb(id, 1).UniversityLevel;
        ShowIdle(id, BuildingManager.UniversityLevel, unlockLevel);
    }

    public void InitialResearchingData(ResearchTimeEvent job)
    {
        DescribeStep(job.nExcelID2, job.nLevel3);
        ShowRunning(job.nEventID1, job.nLeftTime4, job.nTotalTime5, TIME_EVENT.te_type_research,
            cancel: () => Manager.CancelResearchTech(job.nEventID1));
    }

    /// <summary>
    /// A waiting entry has no event id or end time yet, so it is cancelled by its queue id.
    /// </summary>
    public void InitialResearchWaitData(ResearchWaitUnit entry)
    {
        DescribeStep(entry.nExcelID2, entry.nLevel3);
        ShowWaiting(cancel: () => Manager.CancelWaitResearch(entry.nID1));
    }

    protected override bool CheckStatus(uint tech) => UniversityWin.CheckStatus(tech);

    /// <summary>
    /// The level is the one being worked towards, at least 1: a 4 is described as the step from 3
    /// to 4.
    /// </summary>
    private void DescribeStep(uint id, uint level)
    {
        var tech = KelCmn.GetTechDescFromMb(id);
        Describe(tech.IconName, MB_TEXT.TECH_UPGRADE_DESC.Text(tech.Name, level - 1, level), tech.EffectAt(level));
    }
}
