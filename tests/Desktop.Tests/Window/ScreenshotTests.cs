/*
 * Checks in a temporary folder that a screenshot name already taken in the same second gets a
 * numbered suffix.
 */
using ParcelRelay.Engine.Desktop.Capture;

namespace ParcelRelay.Desktop.Tests.Window;

public sealed class ScreenshotTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("parcel-relay-shots-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void A_new_screenshot_never_overwrites_an_older_one()
    {
        var now = new DateTime(2025, 3, 4, 5, 6, 7);
        var first = Screenshot.NextPath(temp, now);
        // The file must exist before the second call, since the same time is passed twice and only
        // its presence can change the name.
        File.WriteAllText(first, "");
        var second = Screenshot.NextPath(temp, now);

        Assert.Equal(Path.Combine(temp, "screenshot-20250304-050607.png"), first);
        Assert.Equal(Path.Combine(temp, "screenshot-20250304-050607-2.png"), second);
    }
}
