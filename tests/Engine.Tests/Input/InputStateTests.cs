/*
 * Checks how InputState spreads mouse and touch reports over frames when several arrive between
 * two calls of BeginFrame. Moves may be merged, but each press and release that belongs together
 * must be seen, in order. What does not fit into one frame waits for a later one, and WaitingCount
 * tells whether anything is left.
 */
using System.Numerics;
using ParcelRelay.Engine.Input;

namespace ParcelRelay.Engine.Tests.Input;

public class InputStateTests
{
    private readonly InputState input = new();

    /// <summary>
    /// Mouse reports between frames ("d" press, "u" release, "m" move, each at x = its index) and
    /// what each following frame shows: "D" press, "U" release, "-" neither, then the pointer's x.
    /// </summary>
    [Theory]
    [InlineData("du", "DU1")]
    [InlineData("dudu", "DU1 DU3")]
    [InlineData("dmu", "DU2")]
    [InlineData("d", "D0 -0")]
    [InlineData("d|ud", "D0 U0 D1")]
    [InlineData("uu", "-1")]
    [InlineData("dd", "D1")]
    [InlineData("dum", "DU2")]
    [InlineData("dudm", "DU1 D3")]
    public void Every_press_and_release_reaches_a_frame_in_order(string reports, string frames)
    {
        var shown = new List<string>();
        // A bar ends a batch, after which one frame is shown, and x counts from 0 again. In "d|ud"
        // the second batch needs two frames, U0 and D1: a press and its release can share a frame,
        // but a release and the next press cannot.
        foreach (var batch in reports.Split('|'))
        {
            for (var i = 0; i < batch.Length; i++)
            {
                var at = new Vector2(i, 0f);
                switch (batch[i])
                {
                    case 'd': input.ReportMouseDown(at); break;
                    case 'u': input.ReportMouseUp(at); break;
                    default: input.ReportMouseMove(at); break;
                }
            }
            shown.Add(Frame());
        }
        // Goes on until nothing waits, so a surplus frame shows up as a difference. The second
        // condition adds idle frames where they are expected, as the "-0" after "D0".
        while (input.WaitingCount > 0 || shown.Count < frames.Split(' ').Length)
        {
            shown.Add(Frame());
        }

        Assert.Equal(frames, string.Join(' ', shown));
    }

    [Fact]
    public void A_finger_that_goes_down_and_up_between_frames_shows_both_phases_in_turn()
    {
        input.ReportTouch(new Touch(3, new Vector2(5f, 5f), TouchPhase.Began));
        input.ReportTouch(new Touch(4, new Vector2(1f, 1f), TouchPhase.Moved));
        input.ReportTouch(new Touch(3, new Vector2(6f, 6f), TouchPhase.Moved));
        input.ReportTouch(new Touch(4, new Vector2(2f, 2f), TouchPhase.Moved));
        input.ReportTouch(new Touch(3, new Vector2(7f, 7f), TouchPhase.Ended));
        input.ReportTouch(new Touch(4, new Vector2(3f, 3f), TouchPhase.Ended));

        input.BeginFrame();
        // Finger 4 never began here, so its two moves merge into its end at (3, 3). Finger 3 keeps
        // its start at (5, 5) for this frame; its move to (6, 6) is absorbed by the end shown in
        // the next.
        Assert.Equal([new Touch(3, new Vector2(5f, 5f), TouchPhase.Began), new Touch(4, new Vector2(3f, 3f), TouchPhase.Ended)], input.Touches);
        input.BeginFrame();
        Assert.Equal([new Touch(3, new Vector2(7f, 7f), TouchPhase.Ended)], input.Touches);
        input.BeginFrame();
        Assert.Empty(input.Touches);
    }

    /// <summary>
    /// Begins a new frame on each call, so it must be called once per frame wanted and not just to
    /// look at the state again.
    /// </summary>
    private string Frame()
    {
        input.BeginFrame();
        var buttons = (input.MouseButtonDown ? "D" : "") + (input.MouseButtonUp ? "U" : "");
        return (buttons.Length == 0 ? "-" : buttons) + input.MousePosition.X;
    }
}
