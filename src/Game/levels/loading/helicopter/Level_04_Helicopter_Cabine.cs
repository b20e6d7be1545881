/*
 * Receives a batch of parcels from the fork and makes them disappear into the helicopter. AddBox
 * starts one slide per parcel, each slide's end calls OnLoadingComplete, and the last one sets off
 * Cheer. The list holds the parcels still sliding, so an empty list means the batch is in. Cheer
 * also tells the car controller, which then goes on with the level.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>The helicopter's cabin: takes the parcels off the fork, slides them in behind the helicopter's side and cheers with stars.</summary>
public class Level_04_Helicopter_Cabine : Component
{
    /// <summary>Parcels going in are drawn under the helicopter, so they vanish inside it.</summary>
    public const int InsideSortingOrder = 5;

    private const float SlideSpeed = 1f;
    private const float BehindZ = 0.5f;

    public actionLevel_04_Helicopter? OnCabineLoadComplete;
    public GameObject? boxHidePosGO;
    public ParticleSystem? particleStar;
    public List<Level_04_Helicopter_Box> list_Boxes = new();

    public void AddBox(List<Level_04_Helicopter_Box> boxes)
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Loading_Helicopter_LoadingBox);
        // With no hiding place set, the parcels slide to the cabin's own x.
        var targetX = boxHidePosGO?.Transform.Position.X ?? Transform.Position.X;
        var z = Transform.Position.Z + BehindZ;
        for (var i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            // Listed before its slide starts, because OnLoadingComplete ignores a parcel that is
            // not in the list.
            list_Boxes.Add(box);
            var p = box.Transform.Position;
            box.Transform.Position = new Vector3(p.X, p.Y, z);
            if (box.GetComponent<SpriteRenderer>() is { } sprite)
            {
                sprite.SortingOrder = InsideSortingOrder;
            }
            World.Tweens.MoveTo(box.GameObject, new Vector3(targetX, p.Y, z), new TweenOptions
            {
                Speed = SlideSpeed,
                Ease = EaseType.EaseInSine,
                OnComplete = nameof(OnLoadingComplete),
                OnCompleteTarget = GameObject,
                OnCompleteParams = box,
            });
        }
        // An empty batch starts no slide, so no end would ever be reported; cheering here keeps
        // the level moving.
        if (list_Boxes.Count == 0)
        {
            Cheer();
        }
    }

    public void OnLoadingComplete(object box)
    {
        // Remove doubles as the check: a second report for the same parcel finds nothing to remove
        // and cannot cheer twice.
        if (box is not Level_04_Helicopter_Box parcel || !list_Boxes.Remove(parcel))
        {
            return;
        }
        parcel.GameObject.Destroy();
        if (list_Boxes.Count == 0)
        {
            Cheer();
        }
    }

    private void Cheer()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.\u0421ommon_StarParticle_Box);
        particleStar?.Play();
        OnCabineLoadComplete?.Invoke();
    }
}
