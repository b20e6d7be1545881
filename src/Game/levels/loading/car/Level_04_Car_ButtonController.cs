using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>The panel of the three control buttons: waits out of view and slides in, and out again at the end.</summary>
public class Level_04_Car_ButtonController : Component
{
    /// <summary>Where the panel stands in view (world); taken from its place in the layout.</summary>
    public Vector3 showPos;

    /// <summary>Level data: from its place in view to where it waits out of view.</summary>
    public Vector3 hideOffset = new(0f, -0.603f, 0f);

    public void Init()
    {
        showPos = Transform.Position;
        Transform.Position = showPos + hideOffset;
    }

    public void Show() => MoveTo(showPos, EaseType.EaseOutBack);

    public void Hide() => MoveTo(showPos + hideOffset, EaseType.EaseInBack);

    private void MoveTo(Vector3 place, EaseType ease) =>
        World.Tweens.MoveTo(GameObject, place, new TweenOptions { Time = 1f, Ease = ease });
}
