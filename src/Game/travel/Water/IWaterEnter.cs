namespace ParcelRelay.Game.Travel;

/// <summary>A component told when its object's collider first reaches the water of a <see cref="LineCollider"/>.</summary>
public interface IWaterEnter
{
    void OnWaterEnter(LineCollider water);
}
