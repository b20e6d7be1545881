/*
 * Checks how raw mouse and finger input becomes the game's pointer, from the bottom up: coordinate
 * conversion, decoding of SDL events from unmanaged memory, numbering of fingers, and the choice
 * between mouse and touch. The game's screen has its origin at the bottom left, while window
 * coordinates start at the top left, so expected y values are flipped. No window is opened; events
 * are built by hand or reported directly.
 */
using Microsoft.Xna.Framework;
using ParcelRelay.Engine.Desktop.Input;

namespace ParcelRelay.Desktop.Tests.Window;

public class DesktopInputTests
{
    /// <summary>
    /// The position is scaled to the back buffer, then y is flipped: in the doubled case y 200
    /// becomes 400, and 1440 - 400 gives 1040.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1280, 720, 1280, 720, 0f, 720f)]
    [InlineData(1280, 720, 1280, 720, 1280, 720, 1280f, 0f)]
    [InlineData(100, 200, 1280, 720, 1280, 720, 100f, 520f)]
    // A high-DPI back buffer twice the window's size.
    [InlineData(100, 200, 1280, 720, 2560, 1440, 200f, 1040f)]
    public void The_mouse_is_measured_in_back_buffer_pixels_from_the_bottom_left(
        int mouseX, int mouseY, int windowW, int windowH, int backW, int backH, float x, float y)
    {
        var screen = DesktopInput.ToScreen(mouseX, mouseY, new Point(windowW, windowH), new Point(backW, backH));

        Assert.Equal(new System.Numerics.Vector2(x, y), screen);
    }

    [Theory]
    [InlineData(SdlEvents.MouseButtonDown, 0u, "MouseDown")]
    [InlineData(SdlEvents.MouseButtonUp, 0u, "MouseUp")]
    // A mouse event SDL made up from a finger: the finger itself is taken instead.
    [InlineData(SdlEvents.MouseButtonDown, SdlEvents.TouchMouseId, null)]
    [InlineData(SdlEvents.MouseButtonUp, SdlEvents.TouchMouseId, null)]
    public void Mouse_events_are_read_unless_SDL_made_them_up_from_a_finger(uint type, uint which, string? kind)
    {
        // The event lives in unmanaged memory that the garbage collector does not free, hence the
        // finally block.
        var e = SdlEvents.MouseButton(type, which, 30, 40);
        try
        {
            var read = SdlEventWatch.Read(e);

            // An ignored event reads as null, which makes the kind null too and matches the null
            // in the test data.
            Assert.Equal(kind, read?.Kind.ToString());
            if (read is { } pointer)
            {
                Assert.Equal((30f, 40f), (pointer.X, pointer.Y));
            }
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.FreeHGlobal(e);
        }
    }

    [Fact]
    public void A_finger_is_read_with_its_id_and_its_place_in_the_window()
    {
        // The finger id is larger than an int can hold, so it also shows that the full 64 bits are
        // read.
        var e = SdlEvents.Finger(SdlEvents.FingerUp, 1234567890123L, 0.25f, 0.75f);
        try
        {
            Assert.Equal(new SdlPointerEvent(SdlPointerKind.FingerUp, 0.25f, 0.75f, 1234567890123L), SdlEventWatch.Read(e));
            // Finger places are fractions of the window: 0.25 of 1280 is 320, and 0.75 down from
            // the top leaves 0.25 of 720, which is 180.
            Assert.Equal(new System.Numerics.Vector2(320f, 180f), DesktopInput.FingerToScreen(0.25f, 0.75f, new Point(1280, 720)));
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.FreeHGlobal(e);
        }
    }

    /// <summary>
    /// Lifting finger 900 frees id 0, which 902 then takes while 901 keeps 1. A second lift of 900
    /// finds nothing and gives null, so two fingers remain.
    /// </summary>
    [Fact]
    public void Fingers_take_the_lowest_free_id_and_give_it_back_when_lifted()
    {
        var ids = new FingerIds();

        Assert.Equal(0, ids.Press(900, default));
        Assert.Equal(1, ids.Press(901, default));
        Assert.Equal(0, ids.Lift(900));
        Assert.Equal(0, ids.Press(902, default));
        Assert.Null(ids.Lift(900));
        Assert.Equal(1, ids.Move(901, new System.Numerics.Vector2(5f, 6f)));
        Assert.Equal(2, ids.Count);
    }

    [Fact]
    public void A_finger_makes_touches_the_pointer_and_the_mouse_takes_over_only_once_no_finger_is_down()
    {
        var input = new ParcelRelay.Engine.Input.InputState();
        // Without an event watch, the only input is what Feed reports.
        var desktop = new DesktopInput(watch: null);
        var window = new Point(1280, 720);
        // Finger events carry fractions of the window and mouse events carry pixels, so the same x
        // and y parameters differ in meaning by kind.
        void Feed(SdlPointerKind kind, float x, float y, long finger = 0) => desktop.Report(input, new SdlPointerEvent(kind, x, y, finger), window, window);

        Feed(SdlPointerKind.FingerDown, 0.5f, 0.5f, 42);
        Assert.False(input.MouseIsPointer);
        // Finger 42 is still down, so this press must not make the mouse the pointer; the same
        // press after the finger lifts must.
        Feed(SdlPointerKind.MouseDown, 10f, 10f);
        Assert.False(input.MouseIsPointer);
        Feed(SdlPointerKind.MouseUp, 10f, 10f);
        Feed(SdlPointerKind.FingerUp, 0.5f, 0.5f, 42);
        Feed(SdlPointerKind.MouseDown, 10f, 10f);

        Assert.True(input.MouseIsPointer);
    }
}
