using System.Numerics;

namespace Quillmor.Client.Friends;

// The ocean trade half: the own ship, the friend's ship last looked at, the shipping log, and the ship in the city.
public sealed partial class FriendManager
{
    /// <summary>How long the city ship takes to sail out of sight.</summary>
    public const float SailOutSeconds = 25;

    /// <summary>How far it sails, along x in its parent's units.</summary>
    public const float SailOutRun = 1500;

    public STC_GAMECMD_GET_WISH_TREE_T my_shipping_info { get; private set; }

    public STC_GAMECMD_GET_OTHER_WISH_TREE_T other_shipping_info { get; private set; }

    public List<WishTreeLog> water_log_list { get; } = [];

    public Node? ship_obj { get; private set; }

    public Node? ship_anim { get; private set; }

    public Node? ship_loading_obj { get; private set; }

    public Node? ship_trading_obj { get; private set; }

    public Sprite? ship_sprite { get; private set; }

    /// <summary>From the start of the sail-out until it ends or the ship is put back in port.</summary>
    public bool ship_anim_start { get; private set; }

    public void ReqTreeData(bool bShowLoading)
    {
        var request = new CTS_GAMECMD_GET_WISH_TREE_T();
        if (bShowLoading)
            TcpMsger.Request(request);
        else
            TcpMsger.SendLogicData(request);
    }

    public void ReqOtherTreeData(ulong nAccountID) =>
        TcpMsger.Request(new CTS_GAMECMD_GET_OTHER_WISH_TREE_T { nObjID3 = nAccountID });

    public void WaterTree(ulong nAccountID) => TcpMsger.Request(new CTS_GAMECMD_WATER_WISH_TREE_T { nObjID3 = nAccountID });

    public void GatherReward() => TcpMsger.Request(new CTS_GAMECMD_FETCH_WISH_TREE_T());

    public void ReqWaterLogData() => TcpMsger.Request(new CTS_GAMECMD_GET_WISH_TREE_LOG_T());

    public void ReqTreeDataRst(byte[] szBuff)
    {
        my_shipping_info = Wire.Read<STC_GAMECMD_GET_WISH_TREE_T>(szBuff);
        OceanTradeWin.Opened?.InitialMyShippingData();
        StopRoutine(nameof(AddGoodsCountdown));
        var ship = my_shipping_info;
        if (ship.nRipeLeftTime4 != 0)
        {
            ShowShipTradeIcon(true);
            ShowShipLoadIcon(false);

            // While the window is open the ship waits in port: the window sails it out when it closes.
            if (OceanTradeWin.Opened == null)
                ship_obj?.Active = false;
            return;
        }

        TreeMature();
        if (ship.bCanWater1 == 1 || ship.bCanFetch2 == 1)
        {
            ShowShipLoadIcon(true);
            return;
        }

        ShowShipLoadIcon(false);
        if (ship.nWaterLeftTime5 != 0)
            StartRoutine(nameof(AddGoodsCountdown), AddGoodsCountdown((int)ship.nWaterLeftTime5));
    }

    public void ReqOtherTreeDataRst(byte[] szBuff)
    {
        other_shipping_info = Wire.Read<STC_GAMECMD_GET_OTHER_WISH_TREE_T>(szBuff);
        OceanTradeWin.Opened?.InitialOtherShippingData();
    }

    public void WaterTreeRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_WATER_WISH_TREE_T>(szBuff);
        if (reply.nRst1 != 0)
            return;
        if (reply.nObjID2 == CommonData.player_online_info.AccountID)
        {
            ReqTreeData(true);
        }
        else
        {
            ReqOtherTreeData(reply.nObjID2);
            ModifyFriendWaterStatus(reply.nObjID2, 0);
            OceanTradeWin.Opened?.InitialData();
        }

        OceanTradeWin.Opened?.PlayLoadGoodsAnim();
    }

    /// <summary>Changes the first entry of that account only; an account that is not listed changes nothing.</summary>
    public void ModifyFriendWaterStatus(ulong nAccountID, byte bCanWater)
    {
        if (friend_list.FindIndex(unit => unit.nAccountID1 == nAccountID) is >= 0 and var index)
            friend_list[index] = friend_list[index] with { bCanWater6 = bCanWater };
    }

    public void GatherRewardRst(byte[] szBuff)
    {
        var reply = Wire.Read<STC_GAMECMD_FETCH_WISH_TREE_T>(szBuff);
        if (reply.nRst1 != 0)
            return;
        PlayerInfoManager.instance.AddDiamonds(reply.nDiamond2);
        ReqTreeData(true);
    }

    public void ReqWaterLogDataRst(byte[] szBuff)
    {
        var reader = new WireReader(szBuff);
        if (reader.Read<STC_GAMECMD_GET_WISH_TREE_LOG_T>() is not { nRst1: 0 } reply)
            return;
        Replace(water_log_list, reader.Read<WishTreeLog>((int)reply.nNum2));
        ShippingLogWin.OpenWindow().InitialData();
    }

    /// <summary>
    /// Puts the city ship back in port. The sail-out stops first: a tween pauses while its node is hidden, so one cut short
    /// at sea, or started on the hidden ship, would otherwise carry on as soon as the ship shows.
    /// </summary>
    public void TreeMature()
    {
        ship_anim_start = false;
        ship_obj?.Get<MoveTween>()?.Stop();
        ship_obj?.Active = true;
        ship_anim?.Active = false;
        if (ship_obj != null)
            (ship_obj.Position, ship_obj.Scale) = (Vector3.Zero, Vector2.One);
        ShowShipLoadIcon(true);
        ShowShipTradeIcon(false);
    }

    /// <summary>Friends have loaded the last good, and the ship sets sail.</summary>
    public void TreeWaterFinishByOther()
    {
        ship_obj?.Active = true;
        ship_anim?.Active = false;
        ShowShipLoadIcon(false);
        ShowShipTradeIcon(true);
        StartOceanTrade();
    }

    /// <summary>Sails the city ship out, unless it is under way.</summary>
    public void StartOceanTrade()
    {
        if (ship_anim_start)
            return;
        PlayShipMoveAnim();
        ship_anim_start = true;
    }

    public void ShowShipTradeIcon(bool bShow) => ship_trading_obj?.Active = bShow;

    public void ShowShipLoadIcon(bool bShow) => ship_loading_obj?.Active = bShow;

    private void LinkCityShip(CityShip? ship)
    {
        if (ship == null)
            return;
        (ship_obj, ship_anim, ship_sprite) = (ship.ship_obj, ship.ship_anim, ship.ship_sprite);
        (ship_loading_obj, ship_trading_obj) = (ship.ship_loading_obj, ship.ship_trading_obj);
    }

    /// <summary>Fetches the own ship once the loading wait is over, by the device's clock.</summary>
    private static IEnumerable<Wait> AddGoodsCountdown(int nLeftTime) =>
        Countdown.StepsPast(DataConvert.Now + (long)nLeftTime, () => instance.ReqTreeData(false));

    private void PlayShipMoveAnim()
    {
        ship_anim?.Active = true;
        if (ship_obj is not { } ship)
            return;
        MoveTween.Begin(ship, SailOutSeconds, ship.XY + new Vector2(SailOutRun, 0), Ease.Linear, AnimFinish);
    }

    /// <summary>The ship stays out at sea, hidden, until it is put back in port.</summary>
    private void AnimFinish()
    {
        ship_obj?.Active = false;
        ship_anim_start = false;
    }
}
