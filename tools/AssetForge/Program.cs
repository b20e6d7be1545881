using ParcelRelay.AssetForge;
using ParcelRelay.AssetForge.Art;
using ParcelRelay.AssetForge.Sound;

// Rebuilds assets/ from assets-src/. Same sources, same bytes: nothing here may depend on the
// clock, the machine or the order in which the file system lists a folder.
var only = args.Length == 2 && args[0] == "--only" ? args[1] : null;
if (args.Length != 0 && only is null)
{
    Console.Error.WriteLine("usage: AssetForge [--only art|sound]");
    return 2;
}

var root = RepositoryRoot.Find();
var report = new ForgeReport();
if (only is null or "art")
{
    ArtBuild.Run(root, report);
}
if (only is null or "sound")
{
    SoundBuild.Run(root, report);
}
report.PrintSummary();
return report.Failed ? 1 : 0;
