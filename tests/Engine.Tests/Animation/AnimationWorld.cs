using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Tests.Animation;

/// <summary>
/// A world whose assets folder is a fresh temporary folder holding a small atlas ("Dot", "Star" and
/// "Common_Coin", each 40 px = 0.1 world units, untrimmed) and whatever animation files a test writes.
/// </summary>
internal sealed class AnimationWorld : IDisposable
{
    /// <summary>
    /// Seconds per step, so 20 steps make one second of game time at a time scale of 1.
    /// </summary>
    public const float Frame = 0.05f;

    private const string Atlas = """

        game.png
        size: 128,64
        format: RGBA8888
        filter: Linear,Linear
        repeat: none
        Dot
          rotate: false
          xy: 0, 0
          size: 40, 40
          orig: 40, 40
          offset: 0, 0
          index: -1
        Star
          rotate: false
          xy: 40, 0
          size: 40, 40
          orig: 40, 40
          offset: 0, 0
          index: -1
        Common_Coin
          rotate: false
          xy: 80, 0
          size: 40, 40
          orig: 40, 40
          offset: 0, 0
          index: -1
        """;

    public AnimationWorld(params (string Path, string Text)[] files)
    {
        Root = Path.Combine(Path.GetTempPath(), "anim-tests-" + Guid.NewGuid().ToString("N"));
        Write("Atlas/game.atlas", Atlas);
        foreach (var (path, text) in files)
        {
            Write(path, text);
        }
        World = new World(new WorldOptions { AssetsRoot = Root, Log = Log });
        // A wide view, so that quads the tests move a few units away are still drawn, not culled.
        World.CreateObject("Main Camera").AddComponent<Camera>().OrthographicSize = 10f;
    }

    public string Root { get; }

    public EngineLog Log { get; } = new(_ => { });

    public World World { get; }

    public void Write(string path, string text)
    {
        // Paths are relative to the root and may name folders that do not exist yet; an existing
        // file is overwritten.
        var full = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    public RecordingBackend Render()
    {
        var backend = new RecordingBackend();
        World.Render(backend);
        return backend;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
