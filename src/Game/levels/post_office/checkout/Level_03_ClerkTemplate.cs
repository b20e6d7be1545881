using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>One of the clerks who may be on duty; its beaming face is its sprite's name plus "_Happy".</summary>
public sealed class Level_03_ClerkTemplate(LevelKit kit, string sprite) : IObjectTemplate
{
    /// <summary>Between the post office behind and the counter's front.</summary>
    public const int ClerkOrder = -20;

    public const string HappySuffix = "_Happy";

    public string Sprite => sprite;

    public GameObject Build(World world, Transform? parent)
    {
        var obj = kit.Object("Clerk", Vector3.Zero, parent);
        var picture = kit.Sprite("Picture", sprite, Vector3.Zero, ClerkOrder, obj.Transform);
        obj.AddComponent(new Level_03_Clerk { script_Sprite = picture, spriteName = sprite, happySpriteName = sprite + HappySuffix });
        return obj;
    }
}
