namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>
/// Attack, decay to a sustain level, and release after the note's length. The attack and release
/// are linear so every note starts and ends at exactly zero: no clicks.
/// </summary>
/// <param name="Attack">Seconds from silence to full level.</param>
/// <param name="Decay">Time constant, in seconds, of the fall from full level to <paramref name="Sustain"/>.</param>
/// <param name="Sustain">Level held while the note lasts, 0..1.</param>
/// <param name="Release">Seconds from the level at note-off down to silence.</param>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: quick attack, then a fall to silence with time constant <paramref name="decay"/>.</summary>
    public static Envelope Pluck(double decay, double attack = 0.002) => new(attack, decay, 0, decay);

    /// <summary>Held at full level for the note, faded at both ends.</summary>
    public static Envelope Flat(double attack, double release) => new(attack, 1, 1, release);

    public double Gain(double t, double noteLength)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < noteLength)
        {
            return Held(t);
        }
        var intoRelease = t - noteLength;
        return intoRelease >= Release ? 0 : Held(noteLength) * (1 - intoRelease / Release);
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        return Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Decay);
    }
}
