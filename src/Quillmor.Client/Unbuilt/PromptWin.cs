/*
 * RevealPanel ignores its text and flag, so no prompt appears here.
 */
namespace Quillmor.Client.Unbuilt;

/// <summary>The prompt.</summary>
public sealed class PromptWin : Component
{
    public void RevealPanel(bool bAutoClose, string strContent) { }
}
