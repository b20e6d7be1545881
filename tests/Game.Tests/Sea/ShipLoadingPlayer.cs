using System.Numerics;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Loading.Ship;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Tests.Sea;

/// <summary>A patient child at the ship loading: taps whenever the hanging parcel is over its own tray.</summary>
internal static class ShipLoadingPlayer
{
    public static void PlayThrough(HeadlessHost host, float maxSeconds = 300f)
    {
        var frames = (int)(maxSeconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            if (GamesMainTouchableController.instance is not Level_04_Ship_General { IsAlive: true, isSceneShange: false } level)
            {
                return;
            }
            var hook = level.script_PlatformController?.script_PlatformHook;
            if (hook is { isShow: true, currentBox: { } box } && TrayX(level, box) is { } x
                && MathF.Abs(hook.Transform.Position.X - x) < 0.02f)
            {
                host.Click(new Vector2(host.World.Screen.Width / 2f, host.World.Screen.Height * 0.4f));
            }
            host.Step();
        }
        Assert.Fail("the ship loading did not end");
    }

    private static float? TrayX(Level_04_Ship_General level, Level_04_Ship_Box box)
    {
        foreach (var tray in level.script_PlatformController!.list_Tray)
        {
            if (tray.SelfColor == box.SelfColor)
            {
                return tray.Transform.Position.X;
            }
        }
        return null;
    }
}
