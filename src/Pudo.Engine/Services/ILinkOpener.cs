using System.Diagnostics;

namespace Pudo.Engine;

/// <summary>Opens web and mail links outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>True when the link was handed to the desktop.</summary>
    bool Open(string url);
}

/// <summary>
/// Opens http, https and mailto links with the desktop's opener, passing the link as
/// one argument (never through a shell), and refuses anything else.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly Log log;
    public DesktopLinkOpener(Log log) { this.log = log; }

    public static bool IsAllowed(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme is "http" or "https" or "mailto";
    }

    public bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            log.Warning("Link refused (only http, https and mailto open): " + url);
            return false;
        }
        try
        {
            var psi = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows()) { psi.FileName = "explorer.exe"; }
            else if (OperatingSystem.IsMacOS()) { psi.FileName = "open"; }
            else { psi.FileName = "xdg-open"; }
            psi.ArgumentList.Add(url);
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception ex)
        {
            log.Warning("Could not open link: " + ex.Message);
            return false;
        }
    }
}

/// <summary>Records links instead of opening them (tests, headless runs).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public bool Open(string url)
    {
        if (!DesktopLinkOpener.IsAllowed(url)) return false;
        Opened.Add(url);
        return true;
    }
}
