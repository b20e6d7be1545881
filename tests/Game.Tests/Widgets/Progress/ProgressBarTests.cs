/*
 * Checks the progress bar's three ways of filling, namely the instant counter, the smooth counter
 * and the timer, along with how it shows and hides. Each test builds its own ProgressBarScene,
 * calls Init first because that sets the total and hides the bar, then steps game time and
 * compares the fill's position and the counted reports.
 */
namespace ParcelRelay.Game.Tests.Widgets.Progress;

public sealed class ProgressBarTests
{
    [Fact]
    public void Init_puts_the_bar_out_of_view_and_show_and_hide_drop_it_in_and_lift_it_out_each_with_one_report()
    {
        var scene = new ProgressBarScene();
        var bar = scene.Bar;
        bar.Init(10);
        Assert.Equal(bar.hidePosY, bar.Transform.Position.Y, 4);
        Assert.Equal(bar.maskStartPos, scene.FillX, 4);

        bar.Show();
        scene.Wait(0.9f);
        // No report at 0.9 seconds and one at 1.1 brackets the end of the move at about one
        // second.
        Assert.Equal(0, scene.Shown);
        scene.Wait(0.2f);
        Assert.Equal(1, scene.Shown);
        Assert.Equal(ProgressBarScene.ShowPlace, bar.Transform.Position);

        bar.Hide();
        scene.Wait(1.1f);
        Assert.Equal(1, scene.Hidden);
        Assert.Equal(bar.hidePosY, bar.Transform.Position.Y, 4);
        Assert.Equal(ProgressBarScene.ShowPlace.X, bar.Transform.Position.X, 4);
    }

    [Fact]
    public void A_second_init_while_hidden_keeps_the_place_on_screen()
    {
        var scene = new ProgressBarScene();
        scene.Bar.Init(10);
        // The bar already stands at its hidden height here; if this call took that height as the
        // place to show, Show would end out of view.
        scene.Bar.Init(10);

        scene.Bar.Show();
        scene.Wait(1.1f);

        Assert.Equal(ProgressBarScene.ShowPlace, scene.Bar.Transform.Position);
    }

    [Fact]
    public void The_instant_counter_reports_full_once_at_the_call_that_fills_it()
    {
        var scene = new ProgressBarScene();
        scene.Bar.Init(20);
        var reportsAfterCall = new List<int>();
        // Steps of 5 reach the total of 20 on the fourth call, hence the first 1 at index 3. The
        // three calls after it overfill the bar but must not report again.
        for (var i = 0; i < 7; i++)
        {
            scene.Bar.AddCounterInstantly(5);
            reportsAfterCall.Add(scene.Completed);
        }

        Assert.Equal(new[] { 0, 0, 0, 1, 1, 1, 1 }, reportsAfterCall);
        Assert.Equal(1f, scene.Bar.CurrentProgress, 4);
        Assert.Equal(scene.Bar.maskEndPos, scene.FillX, 4);
    }

    [Fact]
    public void The_smooth_counter_slides_to_its_share_stops_at_full_beyond_the_total_and_reports_nothing()
    {
        var scene = new ProgressBarScene();
        var bar = scene.Bar;
        bar.Init(4);

        bar.AddCounter(1);
        scene.Wait(4f);
        Assert.Equal(bar.FillX(0.25f), scene.FillX, 4);

        // Five more make 6 out of 4, so CurrentProgress goes on to 1.5 while the fill stops at
        // maskEndPos. The instant counter, by contrast, holds its progress at 1.
        for (var i = 0; i < 5; i++)
        {
            bar.AddCounter(1);
        }
        scene.Wait(8f);

        Assert.Equal(1.5f, bar.CurrentProgress, 4);
        Assert.Equal(bar.maskEndPos, scene.FillX, 4);
        Assert.Equal(0, scene.Completed + scene.Early);
    }

    /// <summary>
    /// The second number is the early event's time, counted from the start: 20 means 20 seconds in,
    /// not 20 before the end. With -1 the early event comes together with the end, and with 0 it
    /// comes at the start.
    /// </summary>
    [Theory]
    [InlineData(30f, -1f, 30f)]
    [InlineData(30f, 20f, 20f)]
    [InlineData(6f, 0f, 0f)]
    public void The_timer_reports_its_early_event_and_its_end_at_their_times(float time, float early, float earlyAt)
    {
        var scene = new ProgressBarScene();
        scene.Bar.Init(1);
        var start = scene.Time;

        scene.Bar.StartTimer(time, early);
        scene.Wait(time + 0.5f);

        Assert.Equal(1, scene.Completed);
        Assert.Equal(1, scene.Early);
        Assert.Equal(start + time, scene.CompletedAt, 1);
        Assert.Equal(start + earlyAt, scene.EarlyAt, 1);
        Assert.Equal(scene.Bar.maskEndPos, scene.FillX, 4);
    }

    [Fact]
    public void The_timer_fills_evenly_so_a_tenth_of_the_time_shows_a_tenth_of_the_bar()
    {
        var scene = new ProgressBarScene();
        scene.Bar.Init(1);

        scene.Bar.StartTimer(30f, -1f);
        scene.Wait(3f);
        Assert.Equal(0.1f, scene.Bar.CurrentProgress, 2);
        // 3 and 12 seconds make 15 of 30, which is half the bar.
        scene.Wait(12f);
        Assert.Equal(0.5f, scene.Bar.CurrentProgress, 2);
        Assert.Equal(scene.Bar.FillX(scene.Bar.CurrentProgress), scene.FillX, 4);
    }

    [Fact]
    public void Pausing_holds_the_fill_and_both_events_and_resuming_goes_on_from_there()
    {
        var scene = new ProgressBarScene();
        scene.Bar.Init(1);
        var start = scene.Time;
        scene.Bar.StartTimer(10f, 5f);
        scene.Wait(4f);
        var held = scene.FillX;

        scene.Bar.PauseTimer();
        scene.Wait(20f);
        Assert.Equal(held, scene.FillX);
        Assert.Equal(0, scene.Early + scene.Completed);

        scene.Bar.ResumeTimer();
        scene.Wait(6.5f);
        // The pause adds its 20 seconds to both events: the early one moves from 5 to 25 and the
        // end from 10 to 30. The 6.5 seconds after resuming reach 30.5, just past both.
        Assert.Equal(start + 25f, scene.EarlyAt, 1);
        Assert.Equal(start + 30f, scene.CompletedAt, 1);
    }

    [Fact]
    public void The_game_clock_standing_still_under_a_pop_up_holds_the_timer()
    {
        var scene = new ProgressBarScene();
        scene.Bar.Init(1);
        scene.Bar.StartTimer(2f, -1f);
        scene.Wait(1f);
        var held = scene.FillX;

        scene.World.Clock.TimeScale = 0f;
        // Stepped by the host's seconds because game time stands still here, and Wait would run on
        // to its step limit.
        scene.Host.StepSeconds(5f);
        Assert.Equal(held, scene.FillX);
        scene.World.Clock.TimeScale = 1f;
        scene.Host.StepSeconds(1.1f);

        Assert.Equal(1, scene.Completed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_timer_stopped_by_init_or_replaced_by_a_new_one_never_reports(bool replace)
    {
        var scene = new ProgressBarScene();
        scene.Bar.Init(1);
        scene.Bar.StartTimer(3f, 1f);
        scene.Wait(0.5f);

        if (replace)
        {
            scene.Bar.StartTimer(10f, -1f);
        }
        else
        {
            scene.Bar.Init(1);
        }
        // By 5.5 seconds the first timer's events, due at 1 and 3, would both have come. The
        // replacement has run 5 of its 10 seconds, so it shows half and has nothing to report yet.
        scene.Wait(5f);

        Assert.Equal(0, scene.Early + scene.Completed);
        Assert.Equal(replace ? 0.5f : 0f, scene.Bar.CurrentProgress, 1);
    }
}
