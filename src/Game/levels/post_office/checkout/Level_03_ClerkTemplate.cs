using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Levels.Packing;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>One of the clerks who may be on duty.</summary>
public sealed class Level_03_ClerkTemplate(string sprite) : IObjectTemplate
{
    /// <summary>Between the post office behind and the counter's front.</summary>
    public const int ClerkOrder = -20;

    public string Sprite => sprite;

    public GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject("Clerk", parent);
        var picture = Level_01_Sprites.Create(world, "Picture", obj.Transform, Vector3.Zero, sprite, ClerkOrder);
        obj.AddComponent(new Level_03_Clerk { script_Sprite = picture });
        return obj;
    }
}
