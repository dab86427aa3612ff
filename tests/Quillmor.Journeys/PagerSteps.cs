namespace Quillmor.Journeys;

/// <summary>What the pager in front lets the player turn to.</summary>
internal static class PagerSteps
{
    extension(Game game)
    {
        /// <summary>Whether "previous" and "next" take clicks: neither does at its end.</summary>
        public (bool Previous, bool Next) PagerArrows() =>
            (game.Find("previous_btn").Get<Button>()!.Enabled, game.Find("next_btn").Get<Button>()!.Enabled);
    }
}
