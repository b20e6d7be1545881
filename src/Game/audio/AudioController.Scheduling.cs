using ParcelRelay.Engine.Audio;

namespace ParcelRelay.Game.Audio;

// Delayed starts, completion watches and the reuse of entries. Both kinds of wait are kept in
// lists of plain records stepped by the controller's update, so waiting makes no routine.
public sealed partial class AudioController
{
    /// <summary>Notes the start time and tells the listener; <see cref="RunPendingStarts"/> starts the entry once it is due.</summary>
    private void PlaySoundWithDelay(float delay, PlaySoundClass entry, AudioCallback callback)
    {
        pendingStarts.Add(new PendingStart(entry, entry.Serial, Now + delay, World.Clock.FrameCount, callback));
        entry.OnAudioSoundClass?.Invoke(entry, PlaySoundClass.AUDIO_EVENT.play_start_defore_delay);
    }

    /// <summary>Watches the source until the clip's time has passed and it has stopped, or it is gone (see <see cref="RunCompletionWatches"/>).</summary>
    private void DelayedCallback(PlaySoundClass entry, AudioSource source, float time, AudioCallback callback) =>
        watches.Add(new CompletionWatch(entry, entry.Serial, source, Now + time, World.Clock.FrameCount, callback));

    /// <summary>Starts the entries whose delay has run out, never on the frame they were asked for.</summary>
    private void RunPendingStarts()
    {
        var frame = World.Clock.FrameCount;
        var now = Now;
        // Starts asked for meanwhile are appended and wait for a later frame.
        var count = pendingStarts.Count;
        var i = 0;
        while (i < count)
        {
            var start = pendingStarts[i];
            if (start.Frame == frame || now < start.End)
            {
                i++;
                continue;
            }
            pendingStarts.RemoveAt(i);
            count--;
            // An entry reused for another sound since is not this start's to begin.
            if (start.Entry.Serial == start.Serial)
            {
                PlaySoundWithCallback(start.Entry, start.Callback);
            }
        }
    }

    /// <summary>Ends the sounds whose clip has run out, and drops the watches of sounds that ended otherwise.</summary>
    private void RunCompletionWatches()
    {
        var frame = World.Clock.FrameCount;
        var now = Now;
        var count = watches.Count;
        var i = 0;
        while (i < count)
        {
            var watch = watches[i];
            var stale = watch.IsStale;
            if (watch.Frame == frame || (!stale && watch.Source.IsAlive && (now < watch.End || watch.Source.IsPlaying)))
            {
                i++;
                continue;
            }
            watches.RemoveAt(i);
            count--;
            // A stale watch's source went back to the pool (or to another sound): only the sweep of
            // entries whose source has gone remains to be done.
            watch.Callback(stale ? null : watch.Source);
        }
    }

    private PlaySoundClass TakeEntry()
    {
        var entry = idleEntries.Count > 0 ? idleEntries.Pop() : new PlaySoundClass();
        entry.Reset(++lastSerial);
        return entry;
    }

    /// <summary>
    /// An entry leaves for good: its source (stopped, its fades dropped) goes back to the pool and
    /// the entry waits for a later sound. Its fields stay as they were until then, for anyone who
    /// still looks at it.
    /// </summary>
    private void Retire(PlaySoundClass entry)
    {
        var source = entry.audioSource;
        entry.audioSource = null;
        if (source is not null)
        {
            fader.StopAll(source);
            Sources.Return(source);
        }
        if (entry.selfAudioType == PlaySoundClass.AUDIO_TYPE.music)
        {
            LetMusicGo(entry);
        }
        idleEntries.Push(entry);
    }
}
