using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>Puts one clerk, chosen at random, behind the counter, hanging down from this point.</summary>
public sealed class Level_03_CharacterController : Component
{
    public List<IObjectTemplate> list_Characters = new();

    /// <summary>The clerk on duty, once chosen.</summary>
    public Level_03_Clerk? Clerk { get; private set; }

    protected override void Start()
    {
        if (list_Characters.Count == 0)
        {
            return;
        }
        var obj = World.Instantiate(list_Characters[GameRandom.Range(0, list_Characters.Count)], Transform);
        Clerk = obj.GetComponent<Level_03_Clerk>();
        var height = Clerk?.Height ?? 0f;
        obj.Transform.LocalPosition = new Vector3(0f, -height / 2f, 0f);
    }
}
