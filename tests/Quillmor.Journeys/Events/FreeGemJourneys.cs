/*
 * Plays the free-diamond window through clicks in a fresh game per test. Rating pays 50 diamonds
 * and removes its row, and a client flag that is off keeps the row from being listed at all.
 */
namespace Quillmor.Journeys.Events;

/// <summary>The diamonds that rating the game gives, once.</summary>
public sealed class FreeGemJourneys
{
    [Fact]
    public void Rating_the_game_from_the_free_gem_button_pays_its_diamonds_once()
    {
        using var game = Game.NewPlayer();
        uint before = game.Diamonds();
        game.Click("FreeGemBtn").Expect("FreeGemWin").Click("Rate the game and receive 50 diamonds.");
        game.Expect("not available in the offline edition").ExpectText(MB_TEXT.GOT_GEM_REARD, 50);
        Assert.Equal(before + 50, game.Diamonds());
        // Once the store's notice is closed, the window beneath says what arrived and why it lists nothing more.
        game.Key("Escape").ExpectNo("FreeGemItem").ExpectNo("PopWarnWin").Expect("You have received all 50 free diamonds on offer.");

        // The second Escape closes the window itself, so this click opens it anew and proves that
        // the row stays away on a fresh opening, not only in the old view.
        game.Key("Escape").Click("FreeGemBtn").Expect("FreeGemWin").ExpectNo("FreeGemItem").ExpectAgreement();
        game.Expect("You have received all 50 free diamonds on offer.");
        Assert.Equal(0, game.Read(() => FreeGemManager.instance.FreeGemStatusMap[(uint)FreeGemType.RATE].CanFetch4));
    }

    [Fact]
    public void A_store_that_cannot_list_its_purchases_hides_the_rating_row()
    {
        // The flag is cleared before the click because the window decides on its rows as it opens.
        using var game = Game.NewPlayer().Inside(() => FreeGemManager.can_rate = false);
        game.Click("FreeGemBtn").Expect("FreeGemWin").ExpectNo("FreeGemItem").Expect("Rating the game needs the store, which could not list your purchases.");
    }
}
