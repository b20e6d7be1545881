/*
 * Turns the parcels' speeds into one sound: each frame the fastest living body is compared with
 * HeardSpeed, and the drag sound is started or faded out if it does not already match.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Levels.Loading.Balloon;

/// <summary>Lets the parcels be heard sliding and tumbling while any of them moves fast.</summary>
public class Level_04_Balloon_BoxController : Component
{
    public const float HeardSpeed = 0.2f;
    private const float FadeSeconds = 0.25f;

    public List<Level_04_Balloon_Box> list_Boxes = new();

    protected override void Update()
    {
        if (AudioController.instance is not { } audio)
        {
            return;
        }
        var fastest = 0f;
        for (var i = 0; i < list_Boxes.Count; i++)
        {
            // A box without a living body is passed over, so an empty list, or one with no such
            // body, leaves the speed at 0, which counts as quiet.
            if (list_Boxes[i].selfRigidbody2D is { IsAlive: true } body)
            {
                fastest = MathF.Max(fastest, body.Velocity.Length());
            }
        }
        var playing = audio.IsSoundPlayNow(SOUND_TYPE.Loading_Balloon_BoxDrag);
        if (fastest < HeardSpeed)
        {
            if (playing)
            {
                audio.FadeSoundOut(SOUND_TYPE.Loading_Balloon_BoxDrag, FadeSeconds);
            }
        }
        else if (!playing)
        {
            audio.PlaySoundEffect(SOUND_TYPE.Loading_Balloon_BoxDrag);
        }
    }
}
