// The game keeps scene-wide instances in statics (the level, the audio controller, the fade), so
// its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
