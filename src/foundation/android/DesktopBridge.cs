namespace Vorlane.Utils;

/// <summary>
/// Android's services as a desktop can give them: web and mail links open in the system's programs and nothing else does, sharing
/// copies the text to the clipboard and notes it in the journal, no other app is installed and no keyboard covers the screen.
/// </summary>
public class DesktopBridge : IAndroidBridge
{
    public virtual string OsRelease => Device.SystemVersion;

    public virtual int VersionCode => Application.BuildNumber;

    public virtual string? Locale => Device.Locale;

    public virtual float KeyboardHeight => 0;

    public virtual bool ShareCopiesText => true;

    public virtual IReadOnlyList<ComponentName> QueryIntentActivities(Intent intent) => [];

    public virtual void StartActivity(Intent intent)
    {
        switch (intent.Action)
        {
            case Intent.Send:
                Application.Clipboard = intent.ExtraText ?? "";
                Journal.Write("system", "share", ("text", intent.ExtraText));
                break;
            case Intent.SendTo:
                Open(EmailUtils.AddMessage(intent.Data, intent.ExtraSubject, intent.ExtraText));
                break;
            default:
                Open(intent.Data);
                break;
        }
    }

    public virtual void StartChooser(Intent intent, string? title) => StartActivity(intent);

    public virtual void RestartActivity() => Application.Relaunch();

    private static void Open(string? link)
    {
        if (!Application.CanOpenLink(link))
            throw new AndroidException($"No activity takes \"{link}\".");
        if (!Application.OpenLink(link))
            Log.Warning($"The system has nothing to open {link} with.");
    }
}
