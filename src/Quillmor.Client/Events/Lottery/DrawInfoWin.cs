using System.Numerics;
using PrizeKind = Quillmor.Core.Protocol.GAMECMD.STC_GAMECMD_DRAW_LOTTERY_T.lottery_type;

namespace Quillmor.Client.Events;

/// <summary>
/// The lottery: nine prizes as boxes, which meet in the middle, close and spread out again. The player picks one; the server
/// decides what is in it, and the other eight prizes are then shown in the other boxes.
/// </summary>
[Template(PrefabName.DrawInfoWin)]
public sealed partial class DrawInfoWin : Window<DrawInfoWin>
{
    public const int box_num = DrawManager.box_num;
    private const float Column = 90;
    private const float RowStep = 55;

    private readonly Node[] free_box_array = new Node[box_num];
    private readonly Node[] spend_box_array = new Node[box_num];
    private Node? select_obj;

    private static DrawManager Manager => DrawManager.instance;

    /// <summary>The tab that is on, or null when neither is.</summary>
    private DrawType? Selected => free_draw_tab.Checked ? DrawType.NORMAL_DRAW
        : spend_draw_tab.Checked ? DrawType.HIGH_DRAW : null;

    /// <summary>Where box <paramref name="index"/> stands: three columns and three rows, box 4 in the middle.</summary>
    public static Vector2 BoxPlace(int index) => new((index % 3 * Column) - Column, index / 3 * -RowStep);

    /// <summary>The Lucky Tokens that the player holds.</summary>
    public static uint DrawPoints => ItemsManager.instance.GetItem((uint)ItemExcelID.DRAW_POINT).nNum2;

    /// <summary>Opens the lottery when the player has free draws left, as a window closes; nothing otherwise.</summary>
    public static void OfferFreeDraws()
    {
        if (CommonData.player_online_info.FreeDrawLotteryNum != 0)
            OpenWindow().GetDrawLottery();
    }

    /// <summary>Hides both tabs until the prizes have come.</summary>
    public void GetDrawLottery()
    {
        (free_draw_obj.Active, spend_draw_obj.Active) = (false, false);
        Manager.GetDrawLottery(DrawType.NORMAL_DRAW);
        Manager.GetDrawLottery(DrawType.HIGH_DRAW);
    }

    /// <summary>Draws the chosen tab, with its price and, while the develop event counts draws, the points one earns.</summary>
    public void InitialData()
    {
        if (Selected is { } type)
        {
            bool free = type == DrawType.NORMAL_DRAW;
            var info = KelCmn.GetLotteryInfo((uint)type);
            (free ? free_draw_desc : spend_draw_desc).Text = free
                ? MB_TEXT.FREE_DRAW_DESC.Text(info.DrawPointNum)
                : MB_TEXT.SPEND_DRAW_DESC.Text(info.DiamondPrice);
            (free_draw_obj.Active, spend_draw_obj.Active) = (free, !free);
            InitialBoxes(type);
            var (badge, points) = free
                ? (free_develop_point_obj, free_develop_point_label)
                : (spend_develop_point_obj, spend_develop_point_label);
            badge.Active = VedurudEveduzManager.instance.start_event
                && KelCmn.IsEventOpenOfStrandvale(STRANDVALE_EVENT_TYPE.LOTTERY);
            points.Text = $"+{info.DevelopPoint}";
        }

        RefreshRes();
    }

    public void InitialFreeBox() => InitialBoxes(DrawType.NORMAL_DRAW);

    public void InitialSpendBox() => InitialBoxes(DrawType.HIGH_DRAW);

    /// <summary>
    /// Writes the tokens as the bag holds them now: the window reads them when it draws a tab and after a draw, and follows
    /// no other change. The diamonds follow every change, as a balance from before a purchase made through the recharge
    /// prompt is one that the player would act on.
    /// </summary>
    public void RefreshRes()
    {
        diamond_label.ShowFigure();
        point_label.Text = ShownFigure.Plain(DrawPoints);
    }

    /// <summary>The start button: once the price is there, the boxes of the chosen tab gather in the middle.</summary>
    public void StartDraw()
    {
        if (Selected is not { } type)
            return;
        var info = KelCmn.GetLotteryInfo((uint)type);
        if (type == DrawType.NORMAL_DRAW && DrawPoints < info.DrawPointNum)
        {
            KelCmn.ShowWarnWindow(MB_TEXT.DRAW_POINT_NOT_ENOUGH);
            return;
        }

        if (type == DrawType.HIGH_DRAW && !KelCmn.CheckDiamonds(info.DiamondPrice))
            return;
        var boxes = BoxesOf(type);
        foreach (var box in boxes)
            box.Get<DrawItem>()!.MoveCenter(boxes[4].XY, type);
    }

    public void FreeDraw(Node objDraw) => Send(objDraw, DrawType.NORMAL_DRAW);

    public void SpendDraw(Node objDraw) => Send(objDraw, DrawType.HIGH_DRAW);

    /// <summary>
    /// Shows a draw that the manager has booked. The picked box takes no more clicks; a click on any other box of the tab
    /// draws again, until the boxes are rebuilt.
    /// </summary>
    public void DrawRst(STC_GAMECMD_DRAW_LOTTERY_T reply)
    {
        select_obj?.Get<DrawItem>()?.can_draw = false;
        ShowDrawResult(reply);
        RefreshRes();
    }

    /// <summary>
    /// Opens the picked box on the prize and turns the others face up on the remaining prizes, at random. The prompt to pick a
    /// box stays: each of the other boxes still draws again when clicked.
    /// </summary>
    public void ShowDrawResult(STC_GAMECMD_DRAW_LOTTERY_T RstCmd)
    {
        SoundManager.PlayDrawMusic();
        got_item.Active = true;
        if (RstCmd.nAwardType3 == PrizeKind.lottery_award_equipment)
        {
            var desc = KelCmn.GetEquipDesc(RstCmd.nAwardID4);
            (got_item_bg.SpriteName, got_item_name.Text) = (desc.IconName ?? "", MB_TEXT.DRAW_RESULT.Text(desc.Name));
        }
        else if (RstCmd.nAwardType3 == PrizeKind.lottery_award_item)
        {
            var info = KelCmn.GetItemInfo(RstCmd.nAwardID4);
            (got_item_bg.SpriteName, got_item_name.Text) = (info.IconName, MB_TEXT.DRAW_RESULT.Text(info.Name));
        }

        if (Selected is { } type)
        {
            var left = Manager.PrizesOf(type)!.ToList();
            DeleteDrawLottery(left, RstCmd.nAwardChanceType2);
            foreach (var box in BoxesOf(type).Where(box => box != select_obj))
            {
                int pick = Stage.Host.Random.Next(left.Count);
                box.Get<DrawItem>()!.Face.SpriteName = KelCmn.GetIconNameFromLotteryUnit(left[pick]);
                left.RemoveAt(pick);
            }

            select_obj?.Get<DrawItem>()!.Face.SpriteName = DrawItem.OpenSprite(type);
        }

        got_tween.Play();
    }

    /// <summary>Takes the first prize of that chance class out of the list; one that is not there takes nothing.</summary>
    public static void DeleteDrawLottery(List<LotteryUnit> listLottery, uint nChanceType)
    {
        int found = listLottery.FindIndex(unit => unit.nChanceType1 == nChanceType);
        if (found >= 0)
            listLottery.RemoveAt(found);
    }

    /// <summary>A change of tab: the last result goes, and the chosen tab's boxes are laid out afresh.</summary>
    public void ChangeTab()
    {
        got_item.Active = false;
        got_tween.Reset();
        InitialData();
    }

    /// <summary>A click on the result: back to the boxes, with the prizes asked for again.</summary>
    public void RereshUI()
    {
        got_item.Active = false;
        got_tween.Reset();
        GetDrawLottery();
    }

    protected override void OnCreate()
    {
        (got_item.Active, free_draw_obj.Active, spend_draw_obj.Active) = (false, false, false);
        (start_btn.Active, font_prompt.Active, free_develop_point_obj.Active) = (false, false, false);
    }

    private Node[] BoxesOf(DrawType type) => type == DrawType.NORMAL_DRAW ? free_box_array : spend_box_array;

    private void InitialBoxes(DrawType type)
    {
        var (holder, boxes, prizes) = type == DrawType.NORMAL_DRAW
            ? (free_box_obj, free_box_array, Manager.free_lottery_array)
            : (spend_box_obj, spend_box_array, Manager.spend_lottery_array);
        KelCmn.DeleteChildObj(holder);
        for (int i = 0; i < box_num; i++)
        {
            var box = holder.AddChild<DrawItem>($"item{i:D2}", item => item.draw_info_win = this);
            boxes[i] = box.Node.At(BoxPlace(i).X, BoxPlace(i).Y);
            box.InitialData(prizes[i]);
        }

        (start_btn.Active, font_prompt.Active) = (true, false);
    }

    private void Send(Node objDraw, DrawType type)
    {
        select_obj = objDraw;
        Manager.Draw(type);
    }
}
