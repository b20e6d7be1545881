using System.ComponentModel;
using System.Diagnostics;
using ParcelRelay.Engine.Platform;

namespace ParcelRelay.Engine.Desktop.Platform;

/// <summary>
/// Opens https addresses with the desktop's own opener (xdg-open, open or explorer). The address
/// goes to that program as one argument and no shell is involved, so nothing in it can be read
/// as a command or an option.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Func<ProcessStartInfo, Process?> start;

    public DesktopUrlOpener()
        : this(Process.Start)
    {
    }

    /// <summary>Tests pass a starter that records instead of running anything.</summary>
    internal DesktopUrlOpener(Func<ProcessStartInfo, Process?> start) => this.start = start;

    public bool TryOpen(Uri address, out string failure)
    {
        if (!address.IsAbsoluteUri || address.Scheme != Uri.UriSchemeHttps)
        {
            failure = "only absolute https addresses are opened";
            return false;
        }
        if (StartInfoFor(address) is not { } info)
        {
            failure = "this platform has no known program for opening web addresses";
            return false;
        }
        try
        {
            using var process = start(info);
            failure = process is null ? $"{info.FileName} did not start" : "";
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            failure = $"{info.FileName} could not be started ({e.Message})";
            return false;
        }
    }

    /// <summary>The opener program of this operating system with the address as its only argument, or null.</summary>
    internal static ProcessStartInfo? StartInfoFor(Uri address)
    {
        var program = OperatingSystem.IsWindows() ? "explorer"
            : OperatingSystem.IsMacOS() ? "open"
            : OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? "xdg-open"
            : null;
        if (program is null)
        {
            return null;
        }
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }
}
