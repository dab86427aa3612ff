namespace Quillmor.Client.Research;

/// <summary>A frame with one technology or special tech beside what its next level takes. A subclass adds the buttons.</summary>
public abstract partial class ResearchSheet : View
{
    public Action? OnClose { get; set; }

    /// <summary>The id of what is shown.</summary>
    protected uint Tech { get; private set; }

    /// <summary>The kind of building whose level is required.</summary>
    protected abstract uint Building { get; }

    /// <summary>Whether the player's stocks cover those amounts.</summary>
    public static bool CanPay(uint gold, uint iron, uint oil, uint silicon) =>
        CommonData.player_online_info is var card && card.Gold >= gold && card.Iron >= iron && card.Oil >= oil
        && card.Silicon >= silicon;

    public virtual void RevealPanel(uint tech)
    {
        Tech = tech;
        RefreshData();
    }

    /// <summary>Shows the same technology again, at what is now its next level.</summary>
    public abstract void RefreshData();

    protected static void ConfirmInstant(Action research) => KelCmn.Confirm(MB_TEXT.SURE_INSTANT_RESEARCH, research);

    protected void Describe(string? icon, string? name, uint level)
    {
        (tech_icon.SpriteName, tech_name.Text) = (icon ?? "", ResearchTexts.NameAt(name, level));
        own_diamond_label.ShowFigure();
    }

    /// <returns>Whether the building is high enough.</returns>
    protected bool ShowLevel(uint need) => level_row.FollowLevel(Building, need, ResearchTexts.Level);

    protected void ShowCosts(uint gold, uint iron, uint oil, uint silicon)
    {
        BuildSheet.ShowCost(gold_row, gold, PlayerFigure.Gold);
        BuildSheet.ShowCost(iron_row, iron, PlayerFigure.Iron);
        BuildSheet.ShowCost(oil_row, oil, PlayerFigure.Oil);
        BuildSheet.ShowCost(silicon_row, silicon, PlayerFigure.Silicon);
    }

    /// <summary>The line shows only while the develop event counts that activity.</summary>
    protected void ShowDevelopPoints(STRANDVALE_EVENT_TYPE activity, uint points)
    {
        develop_point_obj.Active = VedurudEveduzManager.instance.start_event && KelCmn.IsEventOpenOfStrandvale(activity);
        develop_point_label.Text = $"+{points}";
    }
}
