using ParcelRelay.Engine.Audio;

namespace ParcelRelay.Game.Audio;

/// <summary>One running volume fade of <see cref="AudioVolumeFader"/>.</summary>
internal struct AudioVolumeFade
{
    public AudioSource Source;
    public string? Name;
    public float From;
    public float To;
    public float Duration;
    public float Elapsed;
    public bool EndsSound;
    public bool Done;
}
