/*
 * Checks what the opener would launch without launching it: the constructor takes the function
 * that starts a process, and each test passes its own to record the call, count it or throw.
 * Success and failure both come back from `TryOpen`, with the reason in its out parameter.
 */
using System.ComponentModel;
using System.Diagnostics;
using ParcelRelay.Engine.Desktop.Platform;

namespace ParcelRelay.Desktop.Tests.Platform;

public class DesktopUrlOpenerTests
{
    [Fact]
    public void The_address_goes_to_the_system_opener_as_one_argument_without_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopUrlOpener(info =>
        {
            started.Add(info);
            // Any non-null process will do as a sign of a successful start.
            return Process.GetCurrentProcess();
        });
        // Spaces, quotes and shell signs must reach the opener untouched, as a single argument.
        var address = new Uri("https://store.example.com/apps/parcel relay?a=1&b=\"2\";ls");

        Assert.True(opener.TryOpen(address, out var failure), failure);

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        // `AbsoluteUri` is the escaped form, in which the space is %20 and the quotes are %22.
        Assert.Equal([address.AbsoluteUri], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("http://store.example.com/apps")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    public void Anything_but_https_is_refused_before_a_program_is_started(string address)
    {
        var started = 0;
        var opener = new DesktopUrlOpener(_ =>
        {
            started++;
            return null;
        });

        Assert.False(opener.TryOpen(new Uri(address), out var failure));
        Assert.NotEmpty(failure);
        // The result alone would not show whether the refusal came before the launch; the counter
        // does.
        Assert.Equal(0, started);
    }

    [Fact]
    public void A_missing_opener_program_is_a_failure_with_a_reason_not_a_crash()
    {
        // `Process.Start` throws this exception type when the program can't be found.
        var opener = new DesktopUrlOpener(_ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(opener.TryOpen(new Uri("https://store.example.com/apps"), out var failure));
        Assert.Contains("No such file", failure);
    }
}
