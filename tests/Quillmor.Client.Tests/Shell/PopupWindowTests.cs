using System.Numerics;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Shell;

public sealed class PopupWindowTests : IDisposable
{
    /// <summary>Past the fade of a window, but not yet the rise of a pop-up into its place.</summary>
    private const double FadedIn = 0.13;

    private readonly KitStage kit = KitStage.WithShippedTables();

    public void Dispose() => kit.Dispose();

    [Fact]
    public void A_pop_up_takes_no_click_on_it_or_beside_it_until_it_stands_in_place()
    {
        var answers = new List<string>();
        PopConfirmWin.instance.ShowPopWin("Hand over the alliance?", _ => answers.Add("yes"));
        kit.Pass();
        var yes = kit.Stage.Find("Button1")!.ScreenBounds.Center;
        kit.Pass(FadedIn);
        Press(yes);
        Assert.Empty(answers);
        kit.Pass(FadedIn);
        Press(yes);
        Assert.Equal(["yes"], answers);

        KelCmn.ShowPromptWindow(false, "Too few diamonds.");
        kit.Pass();
        kit.Pass(FadedIn);
        Press(kit.Pixel(-150, 150));
        kit.Pass(1);
        Assert.True(PromptWin.Opened!.IsRevealed);
        Press(kit.Pixel(-150, 150));
        kit.Pass(1);
        Assert.False(PromptWin.Opened!.IsRevealed);
    }

    /// <summary>A press and a release in one frame, at once, as a quick hand gives them.</summary>
    private void Press(Vector2 pixel)
    {
        kit.Stage.Pointer.MoveTo(pixel);
        kit.Stage.Pointer.Press();
        kit.Stage.Pointer.Release();
        kit.Pass();
    }
}
