using ParcelRelay.Engine.Diagnostics;

namespace ParcelRelay.Engine.Animation;

/// <summary>
/// The animations playing on a skeleton, on numbered tracks. Each frame the skeleton is put back
/// in its setup pose and the tracks are applied from 0 upwards, so where two tracks drive the same
/// bone or slot the higher track wins. There is no crossfade.
/// </summary>
public sealed class AnimationState
{
    /// <summary>More tracks than anyone layers; a wild track number is refused rather than allocated.</summary>
    public const int MaxTracks = 16;

    private readonly SkeletonData? data;
    private readonly EngineLog log;
    private readonly string owner;
    private TrackEntry?[] tracks = new TrackEntry?[2];
    private float timeScale = 1f;

    /// <param name="data">The skeleton's data; null when its file is missing (everything is then inert, quietly).</param>
    /// <param name="owner">Names the skeleton in warnings.</param>
    public AnimationState(SkeletonData? data, EngineLog log, string owner)
    {
        this.data = data;
        this.log = log;
        this.owner = owner;
    }

    /// <summary>Raised for every entry of every track that completes, after the entry's own event.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Speed of every track together, on top of each entry's own. Negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f ? value : 0f;
    }

    /// <summary>Set when what is playing changed since the skeleton was last posed.</summary>
    internal bool PoseDirty { get; private set; } = true;

    /// <summary>The entry playing on <paramref name="track"/>, or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Length ? tracks[track] : null;

    /// <summary>Plays an animation on a track now, replacing what played there and its queue.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var clip = Find(track, name);
        if (clip is null)
        {
            ClearTrack(track);
            return new TrackEntry(track, null, loop, 0f);
        }
        var entry = new TrackEntry(track, clip, loop, 0f);
        Place(track, entry);
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last entry of a track (see <see cref="TrackEntry.Delay"/>); on an
    /// empty track it starts now.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        var clip = Find(track, name);
        var entry = new TrackEntry(track, clip, loop, delay);
        if (clip is null)
        {
            return entry;
        }
        var last = GetCurrent(track);
        if (last is null)
        {
            Place(track, entry);
            return entry;
        }
        while (last.Next is not null)
        {
            last = last.Next;
        }
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops a track and drops its queue; what it drove goes back to the setup pose.</summary>
    public void ClearTrack(int track)
    {
        if (track >= 0 && track < tracks.Length && tracks[track] is not null)
        {
            tracks[track] = null;
            PoseDirty = true;
        }
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Length; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Moves every track on by <paramref name="seconds"/>, raises completions and starts queued entries.</summary>
    public void Update(float seconds)
    {
        var step = seconds * timeScale;
        for (var i = 0; i < tracks.Length; i++)
        {
            var entry = tracks[i];
            if (entry is null)
            {
                continue;
            }
            var completed = entry.Advance(step);
            if (completed)
            {
                entry.RaiseComplete();
                Complete?.Invoke(entry);
            }
            // A completion handler may have set another animation on this track.
            if (tracks[i] == entry && entry.Next is { } next && (next.Delay > 0f ? entry.TrackTime >= next.Delay : completed))
            {
                tracks[i] = next;
            }
        }
        PoseDirty = true;
    }

    /// <summary>Poses <paramref name="skeleton"/> from the setup pose and every track, lowest first.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        for (var i = 0; i < tracks.Length; i++)
        {
            if (tracks[i] is { Animation: { } clip } entry)
            {
                clip.Apply(skeleton, entry.AnimationTime);
            }
        }
        skeleton.UpdateWorldTransform();
        PoseDirty = false;
    }

    private SkeletonClip? Find(int track, string name)
    {
        if (data is null)
        {
            return null;
        }
        if (track < 0 || track >= MaxTracks)
        {
            log.Warning($"skeleton '{owner}': track {track} does not exist");
            return null;
        }
        var clip = data.FindAnimation(name);
        if (clip is null)
        {
            log.Warning($"skeleton '{owner}' has no animation '{name}'");
        }
        return clip;
    }

    private void Place(int track, TrackEntry entry)
    {
        if (track >= tracks.Length)
        {
            Array.Resize(ref tracks, Math.Max(track + 1, tracks.Length * 2));
        }
        tracks[track] = entry;
        PoseDirty = true;
    }
}
