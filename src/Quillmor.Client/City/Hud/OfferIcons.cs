namespace Quillmor.Client.City;

/// <summary>Events, offers and contests along the right edge. Each stays hidden until its feature shows it.</summary>
public sealed class OfferIcons : HudView
{
    private const float Width = 100;
    private const float Height = 148;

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
                Tile(out _, "ArenaBtn", "arena_btn", () => Hub.OpenArenaWin()),
                Tile(out _, "TreasureBtn", "treasure_btn", () => Hub.OpenWC())
                    .Badged(Icon(out treasure_prompt, "prompt", Theme.SmallIconSize).Named("prompt_icon")),
                Tile(out _, "OceanTradeBtn", "share_icon", () => Hub.OpenOceanTradeWin()),
                Tile(out _, "LoginRewardBtn", "star_icon", () => Hub.OpenContinuesLoginWin())
                    .Badged(Dot(out login_reward_mark).With(Pulse()))),
            Column(
                Tile(out _, "EventBtn", "event_icon", () => Hub.OpenEventWin()),
                Tile(out _, "RechargeEventBtn", "gift_icon", () => Hub.OpenRechargeEvent()),
                Tile(out _, "LimitShopBtn", "shop_icon", () => Hub.OpenLimitShopWin()).Keep(out limit_shop_btn),
                Tile(out _, "DrawBtn", "dice_icon", () => Hub.OpenDrawWin()).Keep(out draw_btn),
                Offer("FreeGemBtn", KitSprites.Diamond, () => Hub.OpenFreeGemWin()).Keep(out free_gem_btn)));
        limit_shop_btn.Badged(Icon(out limit_item_icon, size: Theme.SmallIconSize).Hidden());
        draw_btn.Add(Pulse());
        foreach (var column in icons.Children)
            column.Aligned(y: Align.Start);
        return icons.Packed(Align.End).Sized(Width, Height);
    }

    private static Node Offer(string name, string sprite, Action onClick) => Tile(out _, name, sprite, onClick).Hidden();
}
