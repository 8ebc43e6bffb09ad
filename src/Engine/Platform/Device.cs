using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

public enum NetworkReach
{
    None,
    Mobile,
    Local,
}

/// <summary>Facts about the machine the game runs on. A test may set those that change what the game does.</summary>
public static class Device
{
    /// <summary>A desktop pages memory out instead of ending the game, so it never needs the small-phone measures.</summary>
    private const int LeastReportedMegabytes = 4096;

    private const string IdPreference = "DeviceId";

    /// <summary>Raised for each address that <see cref="OpenInBrowser"/> accepts.</summary>
    public static event Action<Uri>? AddressOpened;

    public static int MemoryMegabytes { get; set; } =
        (int)Math.Max(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20, LeastReportedMegabytes);

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>A random id, made once for each user folder.</summary>
    public static string Id
    {
        get
        {
            if (!Preferences.Has(IdPreference))
            {
                Preferences.SetString(IdPreference, Guid.NewGuid().ToString("N"));
            }

            return Preferences.GetString(IdPreference);
        }
    }

    /// <summary>Takes the place of the measured <see cref="Network"/>.</summary>
    public static NetworkReach? ForcedNetwork { get; set; }

    /// <summary>The loopback interface counts as a local network, since the server may be on this machine.</summary>
    public static NetworkReach Network => ForcedNetwork ?? MeasuredNetwork.Value;

    /// <summary>Whether the game has asked for the screen not to dim.</summary>
    public static bool KeepScreenAwake { get; set; }

    /// <summary>The battery's charge, from 0 to 1; a machine without a battery reads full.</summary>
    public static float BatteryLevel { get; set; } = 1;

    /// <summary>Whether the game has asked to go on running while it is put away.</summary>
    public static bool RunsInBackground { get; set; }

    private static Lazy<NetworkReach> MeasuredNetwork { get; } = new(MeasureNetwork);

    /// <summary>Shows a web address in the player's browser. Anything but http and https is refused.</summary>
    public static bool OpenInBrowser(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            EngineLog.Warning($"'{address}' is not a web address, and was not opened.");
            return false;
        }

        AddressOpened?.Invoke(uri);
        return Browser(uri);
    }

    /// <summary>Opens an accepted address, and says whether a browser took it. Nobody sits in front of a run on a manual clock.</summary>
    public static Func<Uri, bool> Browser { get; set; } = uri => Clock.IsManual || StartBrowser(uri);

    private static bool StartBrowser(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception exception)
        {
            EngineLog.Warning($"No browser could open {address}: {exception.Message}");
            return false;
        }
    }

    private static NetworkReach MeasureNetwork() =>
        NetworkInterface.GetAllNetworkInterfaces().Any(link => link.OperationalStatus != OperationalStatus.Down)
            ? NetworkReach.Local
            : NetworkReach.None;
}
