using System.Reflection;

namespace Vorlane.Desktop;

/// <summary>
/// The game from its command line to its last frame: the entry of its own executable, and of a build that boards something of its
/// own first, as the bench's piloted game does, since an executable compiled ahead of time takes nothing in at start.
/// </summary>
internal static class GameEntry
{
    private const string WithoutCultures = "System.Globalization.Invariant";

    private static string ProductName => typeof(GameEntry).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? Application.Name;

    public static int Run(string[] args)
    {
        // Before anything else, since even the game's name is read through ICU, which may be missing.
        if (SystemLibraries.Missing() is { } missing)
        {
            // The runtime would stop at the first text formatted by culture; without cultures it can still say why the game cannot start.
            if (missing.LacksIcu)
                AppContext.SetSwitch(WithoutCultures, true);
            Application.Name = ProductName;
            Console.Error.WriteLine(missing.Text);
            Sdl.ShowRefusal(missing.Text);
            return 1;
        }

        NativeHeap.ReturnLargeBlocks();

        // Until the settings name the game, the window that says why it cannot start takes the product's name.
        Application.Name = ProductName;

        LaunchCommand.CannotStart += Sdl.ShowRefusal;
        return LaunchCommand.Run(args, "Vorlane Stories: illustrated stories in which you choose.", (options, _) =>
        {
            // The runtime itself writes the exception that ends the process on standard error, with all of its stack.
            Log.Written += entry =>
            {
                if (entry is { Severity: LogSeverity.Unhandled, EndsProcess: false })
                    Console.Error.WriteLine(entry);
            };

            using (var app = new GameApp(options))
                DesktopGame.Play(options.Renderer, app.Start);

            if (Application.IsRelaunchRequested)
                Relauncher.Start(args);
        });
    }
}
