using Vorlane.Desktop;

return LaunchCommand.Run(args, "Vorlane Stories: illustrated stories in which you choose.", (options, _) =>
{
    Log.Written += entry =>
    {
        if (entry.Severity == LogSeverity.Unhandled)
            Console.Error.WriteLine(entry);
    };

    DesktopGame.Play(options);
    if (Application.IsRelaunchRequested)
        Relauncher.Start(args);
});
