using System.Reflection;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Vorlane.Desktop;

/// <summary>
/// The game from its command line to its last frame: the entry of its own executable, and of a build that boards something of its
/// own first, as the bench's piloted game does, since an executable compiled ahead of time takes nothing in at start.
/// </summary>
internal static class GameEntry
{
    public static int Run(string[] args)
    {
        NativeHeap.ReturnLargeBlocks();

        // Until the settings name the game, the window that says why it cannot start takes the product's name.
        Application.Name = typeof(GameEntry).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? Application.Name;

        // Before the command line is read: reading it may already need them.
        if (SystemLibraries.Missing() is { } missing)
        {
            // Without ICU, the console itself would stop the process as it sets up the terminal: the line goes to the descriptor.
            using (var error = new FileStream(new SafeFileHandle(2, ownsHandle: false), FileAccess.Write))
                error.Write(Encoding.UTF8.GetBytes(missing.Text + Environment.NewLine));

            // The window's library is reached through texts that need ICU as well.
            if (missing.CanShowWindow)
                Sdl.ShowRefusal(missing.Text);
            return 1;
        }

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
