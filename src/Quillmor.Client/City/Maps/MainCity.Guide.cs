using System.Numerics;
using static Quillmor.Core.Protocol.CMNCMD.BuildingSort;

namespace Quillmor.Client.City;

// The arrows and glides by which the guide shows a new player where to click. It calls these by name on "CityMap".
partial class MainCity
{
    private const float CastleGlideSpeed = 600;
    private const float UniversityGlideSpeed = 900;
    /// <summary>
    /// The arrows at the city screen's own controls lie among those controls, so that a window opened over them covers
    /// the arrow too rather than showing it pointing through the window.
    /// </summary>
    private const float HudArrowDepth = 0;

    /// <summary>The HUD's corners stop this far short of the sides of the widest screens.</summary>
    private const float NotchInset = 26;
    private const float TabletArrowShift = 22;

    private BuildingSort arrow_position;

    private const string CampaignButton = "CampaignBtn", QuestsButton = "QuestsBtn", CharIcon = "char_icon";

    /// <summary>
    /// The middle of the second tab of a window with two, such as the commander's skills and the university's technology.
    /// </summary>
    private const float SecondOfTwoTabs = 107;

    private static float NotchedSideShift =>
        ScreenClasses.SideMargin - (KelCmn.GetIphoneType() == IPHONE_TYPE.IPHONEX && KelCmn.IsIphoneX() ? NotchInset : 0);

    private static float TopShift => ScreenClasses.OfDevice == ScreenClass.Tablet ? TabletArrowShift : 0;

    /// <summary>What the arrows that point into the button bar add to their places.</summary>
    public static Vector3 GetBottomOffset()
    {
        int offset = DeviceUtils.offset;
        return ScreenClasses.OfDevice switch
        {
            ScreenClass.Wide => new(7, 0, 0),
            ScreenClass.ExtraWide => new(offset + (KelCmn.IsIphoneX() ? 39 : -37), 0, 0),
            ScreenClass.Medium => new(offset >= ScreenClasses.RoomyMargin ? offset - 32 : (offset / 2f) - 4, 0, 0),
            ScreenClass.Tablet => new(0, -ScreenClasses.TabletMargin, 0),
            _ => Vector3.Zero,
        };
    }

    /// <summary>Shows the arrow of a building or a control. A sort that has none is only remembered.</summary>
    public void LocateArrow(int nBuildingSort)
    {
        arrow_position = (BuildingSort)nBuildingSort;
        if (MapArrow(arrow_position) is { } onMap)
            ShowArrow(city_prompt_arrow, onMap);
        else if (DownArrow(arrow_position) is { } down)
            PointAtControl(hud.ui_prompt_arrow, arrow_position, down, instead: hud.ui_prompt_up_arrow);
        else if (UpArrow(arrow_position) is { } up)
            PointAtControl(hud.ui_prompt_up_arrow, arrow_position, up, instead: hud.ui_prompt_arrow);

        if (arrow_position == QUEST_MENU)
        {
            BuildingManager.instance.ResetButtonBar();
            PointAtHudControl(hud.ui_prompt_arrow, QuestsButton, instead: hud.ui_prompt_up_arrow);
        }
    }

    /// <summary>
    /// Points at the control of that sort in the frontmost window that holds it, wherever that window's layout puts it,
    /// and at the fixed place while no window does. The guide leads to one control at a time: the arrow that led into a
    /// window, from the top bar say, would otherwise stay over the window that it opened and point at whatever lies there
    /// now.
    /// </summary>
    private static void PointAtControl(Node arrow, BuildingSort sort, Vector3 place, Node instead)
    {
        ParkArrow(instead);
        arrow.Get<GuideArrow>()!.Follow(() => WindowTarget(sort), place, withItsWindow: true);
    }

    /// <summary>The control of that sort that the frontmost window of those naming one shows.</summary>
    private static Node? WindowTarget(BuildingSort sort)
    {
        Node? found = null;
        float front = float.MaxValue;
        foreach (var window in App.Stage.Root.Children)
        {
            if (window.IsLive && window.Z < front && window.Get<IGuideTargets>()?.GuideTarget(sort) is { IsLive: true } target)
                (found, front) = (target, window.Z);
        }

        return found;
    }

    /// <summary>Hides the arrow, if that sort was the last one located.</summary>
    public void RemoveArrow(int nBuildingSort)
    {
        if ((BuildingSort)nBuildingSort == arrow_position)
            ParkArrow(arrow_position < BUILD_MINT_PANEL ? city_prompt_arrow : hud.ui_prompt_arrow);
    }

    public void HideUIArrow()
    {
        ParkArrow(hud.ui_prompt_arrow);
        ParkArrow(hud.ui_prompt_up_arrow);
    }

    /// <summary>Resets the zoom, then glides to a building or points at the button that leads on.</summary>
    public void LocatePosition(int nBuildingSort)
    {
        ResetZoom();
        var sort = (BuildingSort)nBuildingSort;
        if (GlideOf(sort) is var (target, speed))
            GlideToBuilding(sort, target, speed);
        else if (sort is SteelFactory or OilRefinery or SiliconRefinery)
            LeadToFarm(sort);
        else if (sort == ENTER_VP_BTN)
            PointAtCampaign();
        else if (TopBarArrowX(sort) is { } x)
            PointAtTopBar(sort, x);
    }

    private void PointAtTopBar(BuildingSort sort, float x)
    {
        ShowArrow(hud.ui_prompt_up_arrow, new(x, 135 + TopShift, HudArrowDepth));
        PointAtHudControl(hud.ui_prompt_up_arrow, sort == ORE_ITEM_ENTER ? nameof(ResourceBar) : CharIcon, instead: null);
    }

    /// <summary>Where the arrow that points down at the control of a sort stands while no window holds that control.</summary>
    private static Vector3? DownArrow(BuildingSort sort) => sort switch
    {
        BUILD_MINT_PANEL or BUILD_STEEL_PANEL => new(178, 74, -300),
        BUILD_MINT_BTN => new(4, -92, -300),
        ENTER_VP_STAGE when KelCmn.GetIphoneType() == IPHONE_TYPE.IPHONEX =>
            new(ScreenClasses.WideMargin - DeviceUtils.offset - 200, -31, -600),
        ENTER_VP_STAGE => new(-200, -31, -600),
        ENTER_VP_LEVEL => new(-180, 40, -700),
        MARCH_MAX_FORCE => new(113, -84, -800),
        MARCH_START => new(113, -120, -800),
        TRAIN_SOLDIER_TAB => new(0, 98, -500),
        SELECT_SOLDIER_TRAIN => new(178, 62, -300),
        BUILD_STEEL_BTN => new(5, -92, -300),
        BUILD_OIL_PANEL => new(178, -4, -300),
        BUILD_OIL_BTN or BUILD_SILICON_BTN => new(-89, -7, -300),
        BUILD_SILICON_PANEL => new(178, -55, -300),
        CHAR_SELECT_EQUIP => new(-173, 83, -300),
        CHAR_EQUIP_BTN => new(3, -115, -400),
        CHAR_SKILL_TAB => new(SecondOfTwoTabs, 99, -400),
        CHAR_SKILL_BTN => new(-19, 40, -400),
        TECH_TAB => new(SecondOfTwoTabs, 99, -300),
        SELECT_TECH => new(177, 61, -300),
        TECH_BTN => new(-45, -91, -400),
        ORE_ITEM_SELECT => new(140, -63, -300),
        ORE_ITEM_USE => new(121, 46, -400),
        TRAIN_SOLDIER_BTN => new(6, -102, -300),
        UPGRADE_CASTLE_BTN => new(CommonData.player_online_info.Diamond != 0 ? 163 : 1, -98, -300),
        QUEST_MENU => new Vector3(KelCmn.IsIphoneX() ? 44 : 48, -135, HudArrowDepth) + GetBottomOffset(),
        _ => null,
    };

    /// <summary>Where the arrow that points up at a window's close button stands while no window holds it.</summary>
    private static Vector3? UpArrow(BuildingSort sort) => sort switch
    {
        TRAIN_QUIT_BARRACK => new(210, 130, -300),
        CLOSE_VP_LOG_WIN => new(158, 133, -2000),
        CLOSE_VP_STAGE_WIN => new(210, 130, -2000),
        CLOSE_VP_STAGE_SCENE => new(210 + ScreenClasses.SideMargin - (KelCmn.IsIphoneX() ? ScreenClasses.NotchInset : 0),
            135 + TopShift, -2000),
        CLOSE_KING_INFO_WIN => new(211, 130, -500),
        _ => null,
    };

    private static float? TopBarArrowX(BuildingSort sort) => sort switch
    {
        CHAR_INFO_ENTER => -210 - NotchedSideShift,
        CHAR_SKILL_ENTER => -210 - ScreenClasses.SideMargin,
        ORE_ITEM_ENTER => 78 + NotchedSideShift,
        _ => null,
    };

    private static float MintInset() => KelCmn.GetIphoneType() switch
    {
        IPHONE_TYPE.IPHONE5 => -50,
        IPHONE_TYPE.IPHONEX => 10 - DeviceUtils.offset,
        IPHONE_TYPE.ANDROIDPHONE => DeviceUtils.offset - 60,
        _ => 0,
    };

    private Vector3? MapArrow(BuildingSort sort) => sort switch
    {
        CASTLE => Sites.chengbao_obj.Position + new Vector3(0, -25, -1),
        // On the building itself, clear of the name plate of the plot behind it.
        UNIVERSITY => Sites.yanjiuyuan_obj.Position + new Vector3(0, -25, -1),
        BARRACK => Sites.bingying_obj.Position + new Vector3(18, -32, -1),
        // The middle of the first mint's ground, its plot: an empty site takes clicks on its ground alone.
        MINT => new Vector3(CityPlan.Mints[0], Sites.mint_obj.Z - 1),
        AirCraftCarrier => Sites.aircraftcarrier_obj.Position + new Vector3(-50, 17, -1),
        _ => null,
    };

    private (Vector2 Target, float Speed)? GlideOf(BuildingSort sort) => sort switch
    {
        CASTLE => (new(-LowerLeft.X, -Sites.chengbao_obj.Y), CastleGlideSpeed),
        UNIVERSITY => (new(-LowerLeft.X, -Sites.yanjiuyuan_obj.Y), UniversityGlideSpeed),
        WAREHOUSE => (new Vector2(90, 0) - Sites.jiuguan_obj.XY, GlideSpeed),
        BARRACK => (new(-TopRight.X, -43 - Sites.bingying_obj.Y), GlideSpeed),
        WORKSHOP => (-Sites.victor_path_obj.XY, GlideSpeed),
        MINT => (new(MintInset() - LowerLeft.X, -Sites.mint_obj.Y), GlideSpeed),
        AirCraftCarrier => (new(TopRight.X, -Sites.aircraftcarrier_obj.Y), GlideSpeed),
        _ => null,
    };

    private void GlideToBuilding(BuildingSort sort, Vector2 target, float speed)
    {
        if (sort != WORKSHOP)
            SceneManager.instance.BackToMainCity();
        if (sort is not (CASTLE or WORKSHOP))
            city_prompt_arrow.Active = true;
        Glide(target, speed);
    }

    /// <summary>The farm shows its own arrow once the player has switched to it.</summary>
    private void LeadToFarm(BuildingSort sort)
    {
        FarmCity.locate_farm = true;
        if (SceneManager.now_scene == SCENE_TYPE.MAIN_CITY)
        {
            ShowArrow(hud.ui_prompt_arrow, new(-210 - NotchedSideShift, -135 - TopShift, HudArrowDepth));
            PointAtHudControl(hud.ui_prompt_arrow, nameof(SceneSwitch), instead: null);
        }
        else if (SceneManager.now_scene == SCENE_TYPE.WORLD_MAP)
        {
            SceneManager.instance.BackToMainCity();
            if (sort == SteelFactory)
                NewbieQuestManager.instance.GuideLocateFarm();
        }
    }

    private void PointAtCampaign()
    {
        BuildingManager.instance.ResetButtonBar();
        ShowArrow(hud.ui_prompt_arrow, new Vector3(-33, -135, HudArrowDepth) + GetBottomOffset());
        PointAtHudControl(hud.ui_prompt_arrow, CampaignButton, instead: null);
    }

    /// <summary>
    /// Points an arrow at a control of the HUD that it comes from, wherever the screen's shape has put the control. The
    /// fixed places above are kept for a HUD without that control.
    /// </summary>
    private void PointAtHudControl(Node arrow, string control, Node? instead)
    {
        if (hud.Control(control) is not { } target)
            return;
        if (instead != null)
            ParkArrow(instead);
        arrow.Get<GuideArrow>()!.Follow(() => target, arrow.Position with { Z = HudArrowDepth });
    }
}
