using System.Globalization;

namespace Vorlane.Engine;

/// <summary>The machine's own clocks, which keep going while the app is paused or closed.</summary>
public class DeviceClock : TimeProvider
{
    private const string LinuxUptime = "/proc/uptime";

    // The runtime's tick count stands still on Linux while the machine sleeps; the kernel's uptime does not.
    public virtual TimeSpan SinceBoot => OperatingSystem.IsLinux() && File.Exists(LinuxUptime)
        ? TimeSpan.FromSeconds(double.Parse(File.ReadAllText(LinuxUptime).Split(' ')[0], CultureInfo.InvariantCulture))
        : TimeSpan.FromMilliseconds(Environment.TickCount64);
}
