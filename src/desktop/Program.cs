using Vorlane.Desktop;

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
