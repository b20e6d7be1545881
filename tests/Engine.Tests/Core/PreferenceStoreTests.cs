/*
 * Checks that PreferenceStore keeps values across a flush and a reload, and that it copes with a
 * damaged file or a folder it cannot use. A test case works in its own temporary folder, which
 * Dispose deletes, and sends log output to a list, so the number of entries is the number of
 * warnings. A second store on the same folder stands for a restart of the program.
 */
using System.Text;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Storage;

namespace ParcelRelay.Engine.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-test-").FullName;
    private readonly List<string> lines = new();
    private EngineLog NewLog() => new(lines.Add);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_survive_a_flush_and_a_reload()
    {
        var store = new PreferenceStore(folder, NewLog());
        store.SetInt("Coins", 42);
        store.SetString("Name", "Ada");
        store.Flush();

        // This store shares no memory with the first, so it can know only what Flush wrote to
        // disk.
        var reloaded = new PreferenceStore(folder, NewLog());

        Assert.Equal(42, reloaded.GetInt("Coins", 10));
        Assert.Equal("Ada", reloaded.GetString("Name"));
        Assert.Equal(10, reloaded.GetInt("Missing", 10));
        Assert.False(File.Exists(Path.Combine(folder, "prefs.json.tmp")));
        Assert.Empty(lines);
    }

    /// <summary>
    /// The first two are not valid JSON: stray bytes and a text cut short. The other three parse
    /// but have the wrong shape, so a successful parse alone must not count as a good file.
    /// </summary>
    public static TheoryData<byte[]> CorruptFiles => new()
    {
        { new byte[] { 0xff, 0x00, 0x13, 0x37, 0xfe } },
        { Encoding.UTF8.GetBytes("{\"ints\": {\"Coins\": 4") },
        { Encoding.UTF8.GetBytes("{\"ints\": {\"Coins\": \"many\"}}") },
        { Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { Encoding.UTF8.GetBytes("{\"ints\": 7}") },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_moved_aside_with_one_warning_and_defaults_are_used(byte[] content)
    {
        var path = Path.Combine(folder, PreferenceStore.FileName);
        File.WriteAllBytes(path, content);

        var store = new PreferenceStore(folder, NewLog());

        Assert.Equal(10, store.GetInt("Coins", 10));
        Assert.Single(lines);
        Assert.False(File.Exists(path));
        // The damaged content is kept byte for byte under a new name, so it can still be examined.
        Assert.Equal(content, File.ReadAllBytes(path + ".corrupt"));

        // With the bad file out of the way, the store must be able to write and reload at the
        // normal path again.
        store.SetInt("Coins", 3);
        store.Flush();
        Assert.Equal(3, new PreferenceStore(folder, NewLog()).GetInt("Coins"));
    }

    [Fact]
    public void An_unwritable_folder_is_one_warning_and_values_stay_in_memory()
    {
        // An ordinary file stands where the folder should be, which makes writing fail without any
        // change of permissions.
        var blocked = Path.Combine(folder, "file-not-folder");
        File.WriteAllText(blocked, "x");
        var store = new PreferenceStore(blocked, NewLog());

        store.SetInt("Coins", 5);
        store.Flush();
        // The second failure must stay silent, as Assert.Single allows one warning for the store's
        // whole life.
        store.Flush();

        Assert.Equal(5, store.GetInt("Coins"));
        Assert.Single(lines);
    }
}
