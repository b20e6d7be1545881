using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Levels.Loading.Balloon;

/// <summary>The ground under the basket: every parcel that lands is heard; the first one fails the level.</summary>
public class Level_04_Balloon_Border : Component, ITriggerEnter2D
{
    public actionLevel_04_Balloon? OnBorderFail;
    public bool isFail;

    public void Init() => isFail = false;

    public void OnTriggerEnter2D(Collider2D other)
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Common_BoxFall);
        if (isFail)
        {
            return;
        }
        isFail = true;
        OnBorderFail?.Invoke();
    }
}
