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
        LEVEL_TYPE? level = program switch
        {
            "menu" => LEVEL_TYPE.Menu,
            "packing" => LEVEL_TYPE.Packing,
            "map" => LEVEL_TYPE.Map,
            _ => null,
        };
        if (level is not { } start)
        {
            Console.Error.WriteLine($"unknown program '{program}'");
            return 2;
        }
        var log = new EngineLog(_ => { });
        var world = new World(new WorldOptions { Log = log, AssetsRoot = RepoFolders.Assets, Screen = new ScreenSize(run.Width, run.Height) });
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
                w.CreateObject("WindowProbe").AddComponent(new WindowProbeComponent { Run = run, Warnings = () => log.Warnings.Count });
            },
        };
        using var host = new DesktopHost(world, options);
        host.Run();
        return 0;
    }
}
