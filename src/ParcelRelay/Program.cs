/*
 * Turns the command line into one of four endings, usage text, an error on stderr, a headless run
 * or a windowed run, and returns the process exit code.
 */
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Launch;

namespace ParcelRelay;

public static class Program
{
    public static int Main(string[] args)
    {
        var command = CommandLineParser.Parse(args);
        if (command.HelpRequested)
        {
            Console.Out.Write(CommandLineParser.Usage);
            return ExitCodes.Ok;
        }
        // Help has already returned, so missing options here mean a refused command line, with the
        // reason in Error.
        if (command.Options is not { } options)
        {
            Console.Error.WriteLine($"{CommandLineParser.ProgramName}: {command.Error}");
            Console.Error.WriteLine(CommandLineParser.UsageHint);
            return ExitCodes.BadCommandLine;
        }
        var world = LaunchWorld.Create(options, new EngineLog());
        return options.Headless
            ? HeadlessRun.Run(world, options.StartGame(), options.HeadlessFrames)
            : DesktopRun.Run(world, options.StartGame(), options);
    }
}
