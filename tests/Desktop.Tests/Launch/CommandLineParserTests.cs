/*
 * Checks how CommandLineParser.Parse turns arguments into options, an error line or a help
 * request, without opening a window. Most tests hand Parse an array and read one side of the
 * result: Options for accepted input, Error for refused input, HelpRequested for help. The last
 * theory goes through Program.Main instead, to tie such results to exit codes.
 */
using ParcelRelay.Game.Shell;
using ParcelRelay.Launch;

namespace ParcelRelay.Desktop.Tests.Launch;

public class CommandLineParserTests
{
    [Fact]
    public void No_arguments_open_the_default_window()
    {
        var options = CommandLineParser.Parse([]).Options!;

        Assert.Equal((1280, 720), (options.Width, options.Height));
        Assert.False(options.FullScreen || options.Mute || options.Headless);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.DataDir);
    }

    [Fact]
    public void Every_flag_is_read()
    {
        // '--at' is refused without '--screenshot', so the two are passed together.
        var options = CommandLineParser.Parse(
            ["--fullscreen", "--size", "800x600", "--data-dir", "/tmp/d", "--mute", "--screenshot", "shot.png", "--at", "1.5"]).Options!;

        Assert.True(options.FullScreen);
        Assert.True(options.Mute);
        Assert.Equal((800, 600), (options.Width, options.Height));
        Assert.Equal("/tmp/d", options.DataDir);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal(1.5f, options.ScreenshotAt);
    }

    /// <summary>
    /// The separator in a size may be a small or a capital x: "64X64" gives 64 by 64.
    /// </summary>
    [Theory]
    [InlineData("--size=1920x1080", 1920, 1080)]
    [InlineData("--size=64X64", 64, 64)]
    public void Values_may_follow_an_equals_sign(string arg, int width, int height)
    {
        var options = CommandLineParser.Parse([arg]).Options!;

        Assert.Equal((width, height), (options.Width, options.Height));
    }

    /// <summary>
    /// Names match LEVEL_TYPE members whatever their case, so "DELIVERY_SHIP" finds Delivery_Ship.
    /// </summary>
    [Theory]
    [InlineData("checkout", LEVEL_TYPE.Checkout)]
    [InlineData("DELIVERY_SHIP", LEVEL_TYPE.Delivery_Ship)]
    public void A_level_to_start_at_is_named_in_any_case(string name, LEVEL_TYPE level)
    {
        var options = CommandLineParser.Parse(["--headless", "--level", name]).Options!;
        Assert.Equal(level, options.Level);
    }

    [Fact]
    public void A_screenshot_tour_names_its_folder()
    {
        Assert.Equal("shots", CommandLineParser.Parse(["--screenshot-tour", "shots"]).Options!.TourFolder);
    }

    [Fact]
    public void Headless_runs_a_number_of_frames()
    {
        var options = CommandLineParser.Parse(["--headless", "--frames", "30"]).Options!;

        Assert.True(options.Headless);
        Assert.Equal(30, options.HeadlessFrames);
        // Without '--frames' the count falls back to the constant, so a new default needs no
        // change here.
        Assert.Equal(LaunchOptions.DefaultHeadlessFrames, CommandLineParser.Parse(["--headless"]).Options!.HeadlessFrames);
    }

    /// <summary>
    /// The first value is a fragment of the expected error; the rest become args. An argument
    /// starting with two dashes is not taken as a value, so "--data-dir --mute" lacks one, while
    /// "-1" after "--at" is taken and then refused as a time. "NaN" is a valid float to .NET
    /// parsing and "3" a valid enum value, so both need a refusal of their own.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unknown option 'extra'", "extra")]
    [InlineData("bad window size '0x0'", "--size", "0x0")]
    [InlineData("bad window size 'abc'", "--size", "abc")]
    [InlineData("bad window size '800'", "--size", "800")]
    [InlineData("bad window size '-800x600'", "--size=-800x600")]
    [InlineData("bad window size '99999x600'", "--size", "99999x600")]
    [InlineData("'--size' needs a value", "--size")]
    [InlineData("'--data-dir' needs a value", "--data-dir", "--mute")]
    [InlineData("'--screenshot' needs a value", "--screenshot")]
    [InlineData("bad time '-1'", "--screenshot", "x.png", "--at", "-1")]
    [InlineData("bad time 'NaN'", "--screenshot", "x.png", "--at", "NaN")]
    [InlineData("bad time 'soon'", "--screenshot", "x.png", "--at", "soon")]
    [InlineData("'--at' needs '--screenshot FILE'", "--at", "2")]
    [InlineData("bad frame count '0'", "--headless", "--frames", "0")]
    [InlineData("'--frames' needs '--headless'", "--frames", "10")]
    [InlineData("cannot be used with '--headless'", "--headless", "--screenshot", "x.png")]
    [InlineData("'--mute' takes no value", "--mute=yes")]
    [InlineData("unknown level 'Nowhere': expected one of Menu, Packing", "--level", "Nowhere")]
    [InlineData("unknown level '3'", "--level", "3")]
    [InlineData("'--level' needs a value", "--level")]
    [InlineData("'--screenshot-tour' needs a window", "--headless", "--screenshot-tour", "shots")]
    [InlineData("'--screenshot-tour' visits every level itself", "--screenshot-tour", "shots", "--level", "Map")]
    [InlineData("'--screenshot-tour' needs a value", "--screenshot-tour")]
    public void A_bad_command_line_is_one_clear_line(string expected, params string[] args)
    {
        var result = CommandLineParser.Parse(args);

        Assert.Null(result.Options);
        Assert.Contains(expected, result.Error);
        // Program.Main prints the error behind the program name, so a line break would split the
        // message.
        Assert.DoesNotContain('\n', result.Error!);
    }

    [Fact]
    public void Help_wins_over_everything_else()
    {
        // In both cases the bad argument comes first, so parsing must not end at the first error
        // without looking for help.
        Assert.True(CommandLineParser.Parse(["--size", "abc", "--help"]).HelpRequested);
        Assert.True(CommandLineParser.Parse(["--bogus", "-h"]).HelpRequested);
    }

    [Fact]
    public void Usage_names_every_flag()
    {
        foreach (var flag in new[] { "--fullscreen", "--size WxH", "--data-dir DIR", "--mute", "--screenshot FILE", "--at SECONDS", "--headless", "--frames N", "--help" })
        {
            Assert.Contains(flag, CommandLineParser.Usage);
        }
    }

    [Theory]
    [InlineData(ExitCodes.Ok, "--help")]
    [InlineData(ExitCodes.BadCommandLine, "--bogus")]
    [InlineData(ExitCodes.BadCommandLine, "--size", "0x0")]
    public void The_program_exits_with_the_documented_code(int code, params string[] args)
    {
        // These cases return from Main before LaunchWorld.Create, so no world is built and no
        // window opens.
        Assert.Equal(code, Program.Main(args));
    }
}
