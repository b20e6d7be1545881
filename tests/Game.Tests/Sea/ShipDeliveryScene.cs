/*
 * Starts the ship delivery level in a fixture of its own and turns a player's actions into calls
 * on it. A test that steers calls StartSailing first, which waits until both arrows are live, then
 * pairs Press with Release or sinks a parcel with Overboard. The outcome is read from Ship,
 * Progress and ParcelsInWater, and disposing the scene disposes the fixture.
 */
using System.Numerics;
using ParcelRelay.Game.Levels.Delivery.Ship;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Testing.Players;

namespace ParcelRelay.Game.Tests.Sea;

/// <summary>The ship delivery started alone with the made-up trip, with helpers to steer it.</summary>
internal sealed class ShipDeliveryScene : IDisposable
{
    public ShipDeliveryScene()
    {
        Game = LevelFixture.StartAt(LEVEL_TYPE.Delivery_Ship);
        Level = (Level_05_Ship_General)Game.Level!;
    }

    public LevelFixture Game { get; }
    public Level_05_Ship_General Level { get; }
    /// <summary>
    /// Read from the level on each use, because a loss can put a new ship in place; a reference
    /// kept across it is the old ship.
    /// </summary>
    public Level_05_Ship_ShipController Ship => Level.script_ShipController!;
    public Level_04_Balloon_Button Arrow(Level_04_Balloon_Button.ARROW_TYPE type) =>
        Level.script_ButtonController!.list_Buttons.Single(b => b.selfArrowType == type);
    public Level_04_Balloon_Button Right => Arrow(Level_04_Balloon_Button.ARROW_TYPE.right);
    public Level_04_Balloon_Button Left => Arrow(Level_04_Balloon_Button.ARROW_TYPE.left);
    public float Progress => Level.script_Progress!.CurrentProgress;

    /// <summary>Sends the hint hand away and waits for the arrows to answer.</summary>
    public void StartSailing()
    {
        LevelPlayers.TapOpenSky(Game.Host);
        Game.WaitUntil(() => Right.IsLive && Left.IsLive, "the arrows to come in", 10f);
    }

    public void Press(Level_04_Balloon_Button arrow) => Game.Host.MouseDown(Game.ScreenOf(arrow.GameObject));

    /// <summary>
    /// Steps one frame after letting go, so the ship has already reacted on return; Press steps
    /// nothing.
    /// </summary>
    public void Release(Level_04_Balloon_Button arrow)
    {
        Game.Host.MouseUp(Game.ScreenOf(arrow.GameObject));
        Game.Step();
    }

    /// <summary>Puts one of the ship's parcels into the sea.</summary>
    public Level_05_Ship_Box Overboard(int index = 0)
    {
        var box = Ship.script_BoxConrtoller!.List_Box[index];
        // Lies 0.15 under the water's top; the three frames that follow let the game notice.
        box.Transform.Position = new Vector3(0.6f, Level_05_Ship_SeaBuilder.WaterTop - 0.15f, box.Transform.Position.Z);
        Game.Step(3);
        return box;
    }

    public int ParcelsInWater() => Ship.script_BoxConrtoller!.List_Box.Count(b => b.isPlaySound);

    public void Dispose() => Game.Dispose();
}
