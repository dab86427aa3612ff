namespace Quillmor.Client.Shell;

/// <summary>The scene in which the game is played. A feature adds its line here.</summary>
public static class MainScene
{
    public const string Name = "mainscene";

    /// <summary>All nodes are created before the first starts, and they start in this order.</summary>
    public static IEnumerable<Node> Nodes() =>
    [
        ReLoginManager.NewNode(),
        PlayerInfoManager.NewNode(),
        .. CityScreen.NewNodes(),
        FavoriteManager.NewNode(),
        ItemsManager.NewNode(),
        MarchManager.NewNode(),
        MessageManager.NewNode(),
        RemindManager.NewNode(),
        ChatWin.NewNode(),
        ChatManager.NewNode(),
        SkillManager.NewNode(),
        SoldierManager.NewNode(),
        TechnologyManager.NewNode(),
        MagicManager.NewNode(),
        VPManager.NewNode(),
        WorkshopManager.NewNode(),
        FriendManager.NewNode(),
        GuildManager.NewNode(),
        AllianceCrystalManager.NewNode(),
        BillingEventListener.NewNode(),
        RechargeManager.NewNode(),

        // Last, because it opens the after-login wait, which a later request with the overlay would cut short.
        SceneManager.NewNode(),
    ];
}
