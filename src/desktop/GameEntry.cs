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
        LaunchCommand.CannotStart += Sdl.ShowRefusal;
        return LaunchCommand.Run(args, "Vorlane Stories: illustrated stories in which you choose.", (options, _) =>
        {
            Log.Written += entry =>
            {
                if (entry.Severity == LogSeverity.Unhandled)
                    Console.Error.WriteLine(entry);
            };

            using (var app = new GameApp(options))
                DesktopGame.Play(options.Renderer, app.Start);

            if (Application.IsRelaunchRequested)
                Relauncher.Start(args);
        });
    }
}
