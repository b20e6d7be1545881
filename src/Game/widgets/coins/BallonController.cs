/*
 * Releases a burst of balloons under this object: a sound plays, then each pass picks a template
 * at random, scales the new object and hands its speed and delay to Ballon.Init, which places it
 * and starts its rise. Awake publishes the component through the static instance.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>The balloon celebration of a level: ten balloons of random colours, sizes and speeds rise across the view.</summary>
public sealed class BallonController : Component
{
    public const int BallonCount = 10;
    public const float MinScale = 0.75f;
    public const float MaxScale = 1f;
    /// <summary>
    /// World units per second: crossing a view 2 units high takes 8 seconds at 0.25.
    /// </summary>
    public const float MinSpeed = 0.25f;
    public const float MaxSpeed = 0.75f;
    public const float MaxDelay = 1f;

    public static BallonController? instance;

    /// <summary>The balloon templates to choose from.</summary>
    public List<IObjectTemplate> list_Ballons = new();

    /// <summary>Releases ten balloons.</summary>
    public void Generation()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.\u0421ommon_BallonsShow);
        if (list_Ballons.Count == 0)
        {
            World.Log.Warning($"'{Name}' has no balloon templates");
            return;
        }
        for (var i = 0; i < BallonCount; i++)
        {
            // Each pick is independent, so one burst can repeat a picture and leave out another.
            var template = list_Ballons[GameRandom.Range(0, list_Ballons.Count)];
            var obj = World.Instantiate(template, Transform);
            var factor = GameRandom.Range(MinScale, MaxScale);
            obj.Transform.LocalScale *= factor;
            var speed = GameRandom.Range(MinSpeed, MaxSpeed);
            var delay = GameRandom.Range(0f, MaxDelay);
            if (obj.GetComponent<Ballon>() is { } ballon)
            {
                ballon.Init(speed, delay);
            }
        }
    }

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnDestroy()
    {
        // A newer controller may already have replaced this one in its Awake; its reference must
        // survive this object's end.
        if (instance == this)
        {
            instance = null;
        }
    }
}
