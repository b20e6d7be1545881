using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Delivery.Helicopter;

/// <summary>A windmill on the fields: its tower, and sails that turn.</summary>
public sealed class Level_05_Helicopter_MillTemplate : IObjectTemplate
{
    public static readonly Vector2 Size = new(0.5f, 0.7f);

    /// <summary>Far out on the fields, a windmill is smaller than the mountains in front.</summary>
    public const float Scale = 0.6f;
    private static readonly Vector3 HubPlace = new(0f, 0.17f, -0.01f);

    public GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject("Mill", parent);
        obj.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        obj.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(world, "Level_05_Helicopter_MillTower"), SortingOrder = 4 });
        var sails = world.CreateObject("Sails", obj.Transform);
        sails.Transform.LocalPosition = HubPlace;
        sails.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(world, "Level_05_Helicopter_MillSails"), SortingOrder = 5 });
        sails.AddComponent<Level_05_Helicopter_Mill>();
        obj.AddComponent(new Level_05_Helicopter_ParalaxItem_General { size = Size, isCheckToIntersect = false });
        return obj;
    }
}
