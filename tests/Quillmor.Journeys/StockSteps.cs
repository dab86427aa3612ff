namespace Quillmor.Journeys;

/// <summary>The player's stocks, as the client holds them.</summary>
internal static class StockSteps
{
    extension(Game game)
    {
        public uint Diamonds() => game.Read(() => CommonData.player_online_info.Diamond);

        public uint Gold() => game.Read(() => CommonData.player_online_info.Gold);

        public uint Iron() => game.Read(() => CommonData.player_online_info.Iron);

        public uint Oil() => game.Read(() => CommonData.player_online_info.Oil);

        /// <summary>
        /// Has the client ask for its force figures, as it does after each change of its own, for a change that a journey made
        /// behind its back (a level of research or of a skill set on the server).
        /// </summary>
        public Game HearForce() => game.Inside(() => Quillmor.Client.Army.SoldierManager.instance.UploadArmyShadow());

        /// <summary>Sets the VIP level at both ends and redraws the client's card, as a purchase's credit does, without buying.</summary>
        public Game SetVip(uint level) => game.Arrange(player => player.Character.Vip = level).Inside(() =>
        {
            CommonData.player_online_info.Vip = level;
            Quillmor.Client.Players.PlayerInfoManager.instance.RefreshPlayerDataUI();
        });
    }
}
