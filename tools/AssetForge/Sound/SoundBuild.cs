using ParcelRelay.AssetForge.Sound.Dsp;
using ParcelRelay.AssetForge.Sound.Output;
using ParcelRelay.AssetForge.Sound.Recipes;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.AssetForge.Sound;

/// <summary>
/// Synthesises every effect and music piece of the catalogue into OGG files under assets/Sounds.
/// The clip list comes from the game's own catalogue, so a path is never spelled twice; each
/// identifier needs a recipe in <see cref="EffectRecipes"/> or <see cref="MusicRecipes"/>.
/// </summary>
public static class SoundBuild
{
    /// <summary>A loop's seam may step at most this many times a typical step inside the clip.</summary>
    private const double SeamTolerance = 3;

    /// <summary>Every decoded clip peaks at or below this, in dBFS.</summary>
    private const double DecodedPeakCeilingDb = -1;

    public static void Run(string root, ForgeReport report)
    {
        var jobs = PlanJobs(report);
        var results = new (byte[] Ogg, ClipStats Stats)[jobs.Count];
        Parallel.For(0, jobs.Count, i => results[i] = Make(jobs[i]));
        for (var i = 0; i < jobs.Count; i++)
        {
            Write(root, jobs[i], results[i].Ogg, results[i].Stats, report);
        }
        RemoveStrays(root, jobs, report);
    }

    private static List<SoundJob> PlanJobs(ForgeReport report)
    {
        var jobs = new List<SoundJob>();
        foreach (var type in AudioCatalogue.Effects)
        {
            AddJobs(jobs, report, type.ToString(), EffectRecipes.All.GetValueOrDefault(type),
                AudioCatalogue.EffectsFolder, AudioCatalogue.EffectClipPaths(type));
        }
        foreach (var type in AudioCatalogue.Music)
        {
            AddJobs(jobs, report, type.ToString(), MusicRecipes.All.GetValueOrDefault(type),
                AudioCatalogue.MusicFolder, AudioCatalogue.MusicClipPaths(type));
        }
        return jobs;
    }

    private static void AddJobs(List<SoundJob> jobs, ForgeReport report, string name, ClipRecipe? recipe,
        string folder, IReadOnlyList<string> clips)
    {
        if (recipe is null)
        {
            report.Error($"no sound recipe for {name}");
            return;
        }
        for (var v = 0; v < clips.Count; v++)
        {
            jobs.Add(new SoundJob(folder + clips[v], recipe, v + 1));
        }
    }

    // Lossy coding can push peaks up by a decibel or so; measure the decoded clip and encode again
    // a little lower until it stays under the ceiling.
    private static (byte[], ClipStats) Make(SoundJob job)
    {
        var context = new RecipeContext(job.Variant, new NoiseSource(NoiseSource.SeedFrom(job.ResourcePath)));
        var clip = job.Recipe.Make(context);
        var ogg = OggWriter.Encode(clip, job.Recipe.Loops);
        var stats = ClipStats.Decode(ogg);
        for (var attempt = 0; attempt < 3 && stats.PeakDb > DecodedPeakCeilingDb; attempt++)
        {
            clip.Gain(Pcm.DbToGain(DecodedPeakCeilingDb - 0.3 - stats.PeakDb));
            ogg = OggWriter.Encode(clip, job.Recipe.Loops);
            stats = ClipStats.Decode(ogg);
        }
        return (ogg, stats);
    }

    private static void Write(string root, SoundJob job, byte[] ogg, ClipStats stats, ForgeReport report)
    {
        var file = Path.Combine(root, job.RelativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, ogg);
        report.Wrote(job.RelativeFile);
        var seam = job.Recipe.Loops ? "  loop " + stats.SeamText() : "";
        Console.WriteLine($"  {stats}  {ogg.Length / 1024,4} KiB{seam}  {job.ResourcePath}");
        if (stats.PeakDb > DecodedPeakCeilingDb)
        {
            report.Error($"{job.RelativeFile} peaks at {stats.PeakDb:0.00} dBFS");
        }
        if (job.Recipe.Loops && stats.SeamJump > SeamTolerance * stats.TypicalStep)
        {
            report.Error($"{job.RelativeFile} clicks at its loop point ({stats.SeamText()})");
        }
    }

    // The folders mirror the catalogue: a clip that left it must not linger on disk.
    private static void RemoveStrays(string root, List<SoundJob> jobs, ForgeReport report)
    {
        var wanted = new HashSet<string>(jobs.Select(job => Path.GetFullPath(Path.Combine(root, job.RelativeFile))));
        foreach (var folder in new[] { AudioCatalogue.EffectsFolder, AudioCatalogue.MusicFolder })
        {
            var dir = Path.Combine(root, "assets", folder);
            if (!Directory.Exists(dir))
            {
                continue;
            }
            foreach (var file in Directory.GetFiles(dir, "*.ogg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                if (!wanted.Contains(Path.GetFullPath(file)))
                {
                    File.Delete(file);
                    Console.WriteLine($"  removed {Path.GetRelativePath(root, file)}, no longer in the catalogue");
                }
            }
        }
    }
}
