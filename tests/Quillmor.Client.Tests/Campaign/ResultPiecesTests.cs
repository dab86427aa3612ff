/*
 * Two result-screen pieces run on a KitStage whose time moves only as far as the tests pass it, so
 * their timing is checked without real waiting. Each test adds a holder node, lets the piece
 * settle with a plain pass, then reads the holder's Active flag and its child's state before and
 * after the expected moment.
 */
using Quillmor.Client.Campaign;
using Quillmor.Client.Tests.Kit;

namespace Quillmor.Client.Tests.Campaign;

/// <summary>The guide arrow that comes to rest, and the result picture that fades, both on their own clocks.</summary>
public sealed class ResultPiecesTests : IDisposable
{
    private readonly KitStage kit = new();

    public void Dispose() => kit.Dispose();

    [Fact]
    public void An_arrow_rests_about_three_seconds_after_it_first_shows_not_after_it_was_made()
    {
        var arrow = new Node("arrow").With(new MoveTween(default, new(0, 8)) { Repeat = Repeat.PingPong, Duration = 0.5f });
        var tip = new SelectHeroTipArrow { RoadGuideCol = arrow, RoadNoActive = true };
        var holder = kit.Stage.Add(new Node("tip").With(tip));
        holder.Add(arrow);
        holder.Active = false;
        kit.Pass();
        // Ten seconds go by while the holder is hidden. A clock that ran from the arrow's making
        // would be spent here, and the check after two shown seconds would fail.
        kit.Pass(10);

        holder.Active = true;
        kit.Pass();
        for (int second = 0; second < 2; second++)
            kit.Pass(1);
        Assert.Equal((true, Repeat.PingPong), (holder.Active, arrow.Get<MoveTween>()!.Repeat));

        kit.Pass(1);
        kit.Pass(1);
        Assert.Equal((false, Repeat.Once), (holder.Active, arrow.Get<MoveTween>()!.Repeat));
    }

    [Fact]
    public void A_result_picture_holds_a_second_then_fades_out_and_hides()
    {
        var picture = new Node("picture").With(new FrameAnimation());
        var fade = new ResultAnimation { main = picture.Get<FrameAnimation>() };
        var holder = kit.Stage.Add(new Node("result", picture).With(fade));
        kit.Pass();

        fade.Play("city_fire");
        kit.Pass(0.9);
        Assert.Equal((true, 1f), (holder.Active, picture.Alpha));
        for (int step = 0; step < 20; step++)
            kit.Pass(0.03);
        // By now 0.9 s and 20 steps of 0.03 s have passed, 1.5 s in all, which falls inside the
        // fade; the next 40 steps bring it to 2.7 s, past its end.
        Assert.InRange(picture.Alpha, 0.01f, 0.99f);
        for (int step = 0; step < 40; step++)
            kit.Pass(0.03);
        Assert.Equal((false, 0f), (holder.Active, picture.Alpha));
    }
}
