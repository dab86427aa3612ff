using BuildingStateInfo = Quillmor.Client.City.BuildingManager.BuildingStateInfo;

namespace Quillmor.Client.City;

/// <summary>
/// The upgrade page of every building's window: Upgrade and Instant while the building is idle, Cancel and Speed Up while
/// it is busy. It sends nothing itself; its host, a <see cref="BuildingWindow{T}"/>, sets the callbacks. They belong to the
/// panel rather than to the class, so that a panel left open beneath another building's window still acts for its own.
/// </summary>
public sealed class BuildingInfoPanel : BuildSheet
{
    /// <summary>What the host's layout calls the first button. Only the second barracks keeps it; the others say Upgrade.</summary>
    public Func<string>? FirstCaption { get; set; }

    public Action? UpgradeCallBack { get; set; }
    public Action? InstantUpgradeCallBack { get; set; }
    public Action? CancelsUpgradeCallBack { get; set; }
    public Action? SpeedUpCallBack { get; set; }

    public void InitialBuildingData(BuildingStateInfo unit)
    {
        if (!CommonMB.BuildingInfo_Map.ContainsKey((int)unit.ExcelID))
            return;
        bool can_upgrade = BuildingManager.HasNextLevel(unit.Level);
        var next = can_upgrade ? CommonMB.Tables.NextLevel(unit.ExcelID, unit.Level) : default;
        uint castleNeeded = can_upgrade ? CityRules.CastleNeeded(unit.ExcelID, unit.Level + 1) : 0;

        Countdown.Stop(Node);
        ShowBuilding(unit.ExcelID, unit.Level);
        bool met = ShowRequirements(next, castleNeeded);
        ShowTopLevel(!can_upgrade && !unit.IsBusy, unit.Level);
        button_1.Dimmed = button_2.Dimmed = !can_upgrade && !unit.IsBusy;
        button_1.Look = unit.IsBusy ? Theme.QuietButton : Theme.OrdinaryButton;
        job_bar.Visible = unit.IsBusy;
        if (unit.IsBusy)
        {
            OfferNoLevel();
            ShowJob(unit.BuildEndTime, unit.BuildTotalTime);
            return;
        }

        // Diamonds make up for resources, but not for a castle that is too low.
        ShowPrice(next);
        string upgrade = unit.AutoID == BuildingAutoID.BARRACK_2 && FirstCaption != null ? FirstCaption() : MB_TEXT.UPGRADE.Text();
        Offer(button_1, upgrade, met, () => Raise(UpgradeCallBack));
        Offer(button_2, MB_TEXT.INSTANT_UPGRADE.Text(), BuildingManager.CastleLevel >= castleNeeded,
            () => Raise(InstantUpgradeCallBack));
        OfferLevel(next, castleNeeded);

        void Raise(Action? callback)
        {
            if (KelCmn.Demand(can_upgrade, MB_TEXT.BUILDING_TOP_LEVEL))
                callback?.Invoke();
        }
    }

    private static void Offer(PushButton button, string caption, bool enabled, Action? action) =>
        (button.Caption, button.Enabled, button.Bound) = (caption, enabled, action);

    private void ShowJob(int endTime, int totalTime)
    {
        Offer(button_1, MB_TEXT.CANCEL.Text(), enabled: true, CancelsUpgradeCallBack);
        Offer(button_2, MB_TEXT.SPEED_UP.Text(), enabled: true, SpeedUpCallBack);
        diamond_label.Text = $"{CommonMB.Tables.SpeedUpPrice(DataConvert.SecondsUntil(endTime))}";

        // A job whose end has passed waits for the server's word, and the time keeps what it showed.
        Countdown.BeginWhileLeft(Node, endTime, left =>
            (time_label.Text, job_bar.Value) = (KelCmn.GetFullTimeStrFromSec(left), CountdownView.Share(left, totalTime)));
    }
}
