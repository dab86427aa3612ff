namespace Quillmor.Client.City;

/// <summary>
/// Events, offers and contests along the right edge, each an icon over a word. Each stays hidden until its feature shows it.
/// </summary>
public sealed class OfferIcons : HudView
{
    private const float Width = 100;
    private const float Height = 182;
    private const float Gap = 3;

    private Node draw_btn = null!, free_gem_btn = null!, limit_shop_btn = null!, login_reward_mark = null!;
    private Sprite limit_item_icon = null!, treasure_prompt = null!;

    /// <summary>The pulsing mark on the login reward while a day waits to be claimed.</summary>
    public Node LoginRewardMark => login_reward_mark;

    internal void Link(BuildingManager manager)
    {
        (manager.DrawBtn, manager.FreeGemBtn) = (draw_btn, free_gem_btn);
        (manager.LimitShopObj, manager.LimitItemIcon) = (limit_item_icon.Node, limit_item_icon);
    }

    /// <summary>The dungeon's badge on its button, which the manager shows with the sprite that fits the team's state.</summary>
    internal void Link(BTManager manager) => manager.prompt_icon = treasure_prompt;

    protected override Node Layout()
    {
        var icons = Row(
            Column(
                Labelled(out _, "ArenaBtn", "arena_btn", "Arena", () => Hub.OpenArenaWin()),
                Labelled(out _, "TreasureBtn", "treasure_btn", "Treasure", () => Hub.OpenWC())
                    .Badged(Icon(out treasure_prompt, "prompt", Theme.SmallIconSize).Named("prompt_icon")),
                Labelled(out _, "OceanTradeBtn", "trade_icon", "Trade", () => Hub.OpenOceanTradeWin()),
                Labelled(out _, "LoginRewardBtn", "login_icon", "Login", () => Hub.OpenContinuesLoginWin())
                    .Badged(Dot(out login_reward_mark).With(Pulse()))),
            Column(
                Labelled(out _, "EventBtn", "event_icon", "Events", () => Hub.OpenEventWin()),
                Labelled(out _, "RechargeEventBtn", "gift_icon", "Bonus", () => Hub.OpenRechargeEvent()),
                Labelled(out _, "LimitShopBtn", "timed_shop_icon", "Deals", () => Hub.OpenLimitShopWin()).Keep(out limit_shop_btn),
                Labelled(out _, "DrawBtn", "dice_icon", "Draw", () => Hub.OpenDrawWin()).Keep(out draw_btn),
                Labelled(out _, "FreeGemBtn", KitSprites.Diamond, "Free", () => Hub.OpenFreeGemWin()).Hidden().Keep(out free_gem_btn)));
        limit_shop_btn.Badged(Icon(out limit_item_icon, size: Theme.SmallIconSize).Hidden());
        draw_btn.Add(Pulse());
        foreach (var column in icons.Children)
            column.Spaced(Gap).Aligned(y: Align.Start);
        return icons.Packed(Align.End).Sized(Width, Height);
    }
}
