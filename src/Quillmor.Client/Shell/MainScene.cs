namespace Quillmor.Client.Shell;

/// <summary>The scene in which the game is played. A feature adds its line here.</summary>
public static class MainScene
{
    public const string Name = "mainscene";

    /// <summary>All nodes are created before the first starts, and they start in this order.</summary>
    public static IEnumerable<Node> Nodes()
    {
        var treasure = BTManager.NewNode().Keep<BTManager>(out var treasureManager);
        return
        [
            ReLoginManager.NewNode(),
            PlayerInfoManager.NewNode(),
            .. CityScreen.NewNodes(treasureManager),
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

            // Before the scene manager, so that its status is one of the replies that the after-login wait takes in.
            treasure,

            // Last, because it opens the after-login wait, which a later request with the overlay would cut short.
            SceneManager.NewNode(),
        ];
    }
}
