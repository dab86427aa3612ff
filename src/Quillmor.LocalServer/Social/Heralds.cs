/*
 * Listens for events of the world and tells players about them through Mail and Chat. Each handler
 * marked On takes one kind of event, decides whether it is worth telling, and posts mail to the
 * player concerned or a notice to the world's channel. The handlers share no state and do not call
 * each other, so one can be changed alone. Computer-run players get no mail here, and their
 * founding and levelling make no notice.
 */
using static Quillmor.Core.Protocol.CMNCMD.MAIL_TYPE;

namespace Quillmor.LocalServer.Social;

/// <summary>Turns what happens in the world into mail and system notices.</summary>
internal static class Heralds
{
    private const uint LevelsPerNotice = 10;

    private static readonly Goods WelcomeGift = Goods.Diamonds(50) + Goods.Resources(2000, 2000, 2000, 1000);

    [On]
    internal static void Welcome(CharacterCreated created)
    {
        var (player, world) = (created.Player, created.Player.World);
        if (player.Character.IsComputer)
            return;

        // A neighbour writes if there is one, so that the letter can be answered.
        string title = $"Welcome, {player.Character.Name}", text = world.Phrase(Occasion.WelcomeLetter);
        // The pattern takes the first rival and fails on an empty list. The fallback letter leaves
        // SenderId at 0, so it names a sender but has no player behind it.
        if (world.Rivals(_ => true) is [var neighbour, ..])
            player.PostLetter(neighbour, title, text);
        else
            player.PostMail(new Mail { Type = MAIL_TYPE_PRIVATE, SenderName = "Harbourmaster", Title = title, Text = text });
        player.PostAward("Supplies for a new harbour", world.Phrase(Occasion.WelcomeGift), WelcomeGift);
        world.PostNotice($"{player.Character.Name} has founded a city. Fair winds!");
    }

    [On]
    internal static void Promotion(LevelGained gained)
    {
        var character = gained.Player.Character;
        // Level 20 leaves no remainder and is announced; level 21 leaves 1 and is not.
        if (gained.Level % LevelsPerNotice == 0 && !character.IsComputer)
            gained.Player.World.PostNotice($"{character.Name} has reached level {gained.Level}.");
    }

    [On]
    internal static void Unloaded(MarchReturned returned)
    {
        var cargo = new Goods(returned.March.Cargo);
        if (cargo.Any() && !returned.Player.Character.IsComputer)
            returned.Player.PostLoot("Cargo unloaded", "Your fleet is back, and its cargo is in your stocks.", cargo);
    }

    /// <summary>Computer-run players raid each other too often for that to be news.</summary>
    [On]
    internal static void BrokenDefences(Engagement engagement)
    {
        if (engagement is not { Fight.AttackerWon: true, Attacker: var victor, CityOwner: { } owner })
            return;
        // The owner must also be the defender in the fight, so a win over anyone else at the city
        // is not reported. The notice is dropped when both sides are computer-run; one person on
        // either side is enough for it.
        if (owner == engagement.Defender && !(victor.Character.IsComputer && owner.Character.IsComputer))
            victor.World.PostNotice($"{victor.Character.Name} has broken the defences of {owner.Character.Name}.");
    }
}
