using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Desktop;
using ParcelRelay.Engine.Desktop.Audio;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Bench.Window;

/// <summary>
/// One measured program in a process of its own, so that its memory and processor are its own:
/// the bare sprite program (alone or over a backdrop), or the game in its real window showing one
/// level, left idle.
/// </summary>
internal static class WindowChild
{
    public static readonly string[] Programs = ["bare", "bare+backdrop", "menu", "packing", "map"];

    public static int Run(string program, WindowRun run)
    {
        if (program is "bare" or "bare+backdrop")
        {
            using var bare = new BareSpritesGame(run, withBackdrop: program != "bare");
            bare.Run();
            Console.WriteLine(bare.Figures?.ToLine());
            return bare.Figures is null ? 1 : 0;
        }
        var levels = program switch
        {
            "menu" => GameLevelList.Create(),
            "packing" => GameScenarios.LevelsStartingWith(new Level_01_Template()),
            "map" => GameScenarios.LevelsStartingWith(new Level_07_Template()),
            _ => null,
        };
        if (levels is null)
        {
            Console.Error.WriteLine($"unknown program '{program}'");
            return 2;
        }
        var log = new EngineLog(_ => { });
        var world = new World(new WorldOptions { Log = log, AssetsRoot = BenchAssets.Folder, Screen = new ScreenSize(run.Width, run.Height) });
        var options = new DesktopHostOptions
        {
            Width = run.Width,
            Height = run.Height,
            Mute = true,
            InstallAudio = static (w, mute) => AudioSystem.Install(w, DesktopAudio.Create(w.Log, mute)).Muted = mute,
            Start = w =>
            {
                GameStatics.Reset();
                GameBootstrap.Start(w, levels);
                w.CreateObject("WindowProbe").AddComponent(new WindowProbeComponent { Run = run, Warnings = () => log.Warnings.Count });
            },
        };
        using var host = new DesktopHost(world, options);
        host.Run();
        return 0;
    }
}
