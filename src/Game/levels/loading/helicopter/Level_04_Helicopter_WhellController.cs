using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>The loader's wheels, turned by how fast it rolls.</summary>
public class Level_04_Helicopter_WhellController : Component
{
    public List<GameObject> list_Whell = new();

    /// <summary>Turns each wheel by −7 degrees per frame for every unit a second of sideways speed.</summary>
    public void OnSpeedUpdate(float val)
    {
        for (var i = 0; i < list_Whell.Count; i++)
        {
            var t = list_Whell[i].Transform;
            var e = t.LocalEulerAngles;
            t.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z - 7f * val);
        }
    }
}
