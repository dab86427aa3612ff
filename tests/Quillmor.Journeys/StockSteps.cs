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
    }
}
