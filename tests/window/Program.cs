/*
 * Plays a canvas holding only the Probe in a desktop window, and prints log entries beside the
 * widgets' own lines.
 */
using Vorlane.App;
using Vorlane.Desktop;
using Vorlane.WindowProbe;

return LaunchCommand.Run(args, "The game's window around a few widgets that print what reaches them. Used by check.sh.", (options, _) =>
{
    Application.Name = "Window probe";
    // Without a folder option the default stays.
    Folders.Content = options.ContentFolder ?? Folders.Content;
    Log.Written += entry => Console.WriteLine($"{entry.Severity}: {entry}");
    DesktopGame.Play(options.Renderer, () => Scenes.Keep("probe", new Canvas { ScaleFactor = 3 }).Add(new Probe()));
});
