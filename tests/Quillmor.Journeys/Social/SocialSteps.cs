namespace Quillmor.Journeys.Social;

/// <summary>The steps that the journeys of mail and chat share.</summary>
internal static class SocialSteps
{
    extension(Game game)
    {
        public Game OpenChat() => game.Click("ChatStrip").Expect("Private");

        /// <summary>Types into the chat's field, which has the focus, and presses Enter.</summary>
        public Game Say(string line) => game.Type(line).Key("Enter");
    }
}
