using System.Diagnostics;
using Arcline.Platform.Services;

namespace Arcline.Desktop.Hosting;

/// <summary>
/// Web addresses go to the desktop's browser through xdg-open; a desktop has no app store, so
/// a store address is only logged.
/// </summary>
public sealed class DesktopLinks(Action<string> log) : IApplicationLinks
{
    public const string Package = "io.arcline.game";

    public string PackageIdentifier => Package;

    public void Open(string address)
    {
        if (!address.StartsWith("https://", StringComparison.Ordinal) && !address.StartsWith("http://", StringComparison.Ordinal))
        {
            log($"no app store on this desktop for {address}");
            return;
        }
        try
        {
            using var opener = Process.Start(new ProcessStartInfo("xdg-open", [address]) { UseShellExecute = false });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log($"cannot open {address}: {e.Message}");
        }
    }
}
