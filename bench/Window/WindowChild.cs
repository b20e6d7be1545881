using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Desktop;
using ParcelRelay.Engine.Desktop.Audio;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Bench.Window;

/// <summary>
/// One measured program in a process of its own, so that its memory and processor are its own:
/// the bare sprite program (alone or over a backdrop), or the game in its real window showing one
/// level (any level's name, any case), left idle. The journeys are the busiest levels left alone:
/// the car drives and the street scrolls by itself, the ship rocks on moving water.
/// </summary>
internal static class WindowChild
{
    public static readonly string[] Programs = ["bare", "bare+backdrop", "menu", "packing", "map", "delivery_car", "delivery_ship"];

    public static int Run(string program, WindowRun run)
    {
        if (program is "bare" or "bare+backdrop")
        {
            using var bare = new BareSpritesGame(run, withBackdrop: program != "bare");
            bare.Run();
            Console.WriteLine(bare.Figures?.ToLine());
            return bare.Figures is null ? 1 : 0;
        }
        if (!Enum.TryParse<LEVEL_TYPE>(program, ignoreCase: true, out var start) || int.TryParse(program, out _))
        {
            Console.Error.WriteLine($"unknown program '{program}'");
            return 2;
        }
        var log = new EngineLog(_ => { });
        var world = new World(new WorldOptions { Log = log, AssetsRoot = RepoFolders.Assets, Screen = new ScreenSize(run.Width, run.Height) });
        DesktopHost? host = null;
        var options = new DesktopHostOptions
        {
            Width = run.Width,
            Height = run.Height,
            Mute = true,
            InstallAudio = static (w, mute) => AudioSystem.Install(w, DesktopAudio.Create(w.Log, mute)).Muted = mute,
            Start = w =>
            {
                GameStatics.Reset();
                LevelSession.Start(w, start);
                w.CreateObject("WindowProbe").AddComponent(new WindowProbeComponent
                {
                    Run = run,
                    Warnings = () => log.Warnings.Count,
                    FramesDrawn = () => host?.FramesDrawn ?? 0,
                });
            },
        };
        using (host = new DesktopHost(world, options))
        {
            host.Run();
        }
        return 0;
    }

}
