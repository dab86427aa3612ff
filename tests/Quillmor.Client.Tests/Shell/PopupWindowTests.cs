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
        var message = kit.Stage.Find("pop_text")!.ScreenBounds.Center;
        kit.Pass(FadedIn);
        Press(message);
        kit.Pass(1);
        Assert.True(PromptWin.Opened!.IsRevealed);
        Press(message);
        kit.Pass(1);
        Assert.False(PromptWin.Opened!.IsRevealed);
    }

    /// <summary>
    /// The frames after it are held back, as while their pictures are made, or slow to draw: its second counts from the
    /// first that reaches the screen.
    /// </summary>
    [Fact]
    public void A_passing_prompt_stands_a_second_on_the_screen_before_it_goes()
    {
        kit.Stage.FrameShown();
        KelCmn.ShowPromptWindow(true, "That position is off the map.");
        kit.Pass(0.6);
        kit.Stage.FrameShown();
        kit.Pass();
        kit.Pass(0.95);
        Assert.True(PromptWin.Opened!.IsUp);
        kit.Pass(0.1);
        Assert.False(PromptWin.Opened!.IsUp);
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
