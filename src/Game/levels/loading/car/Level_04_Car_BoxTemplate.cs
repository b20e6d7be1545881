using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>A box template: says its shape without building, so the column can pick one by type.</summary>
public abstract class Level_04_Car_BoxTemplate : IObjectTemplate
{
    public abstract Level_04_Car_Box.BOX_TYPE BoxType { get; }

    public abstract GameObject Build(World world, Transform? parent);
}
