namespace Quillmor.Client.Unbuilt;

/// <summary>What the player sees in place of a feature that the game does not have yet.</summary>
public static class NotOpenYet
{
    /// <param name="feature">As it begins a sentence: "The market".</param>
    public static void Show(string feature) => KelCmn.ShowPromptWindow(bAutoClose: true, $"{feature} is not open yet.");
}
