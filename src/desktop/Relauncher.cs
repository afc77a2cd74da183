using System.ComponentModel;
using System.Diagnostics;

namespace Vorlane.Desktop;

/// <summary>Starts the game again as it was started, once this process has let go of the data folder.</summary>
internal static class Relauncher
{
    public static void Start(string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);

        // The link has been acted on: a bonus code in it must not be redeemed at every restart.
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == LaunchCommand.LinkOption)
                i++;
            else if (args[i].Split('=', ':')[0] != LaunchCommand.LinkOption)
                start.ArgumentList.Add(args[i]);
        }

        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception exception)
        {
            throw new LaunchException($"The game could not start itself again: {exception.Message}", exception);
        }
    }
}
