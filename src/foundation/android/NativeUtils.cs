using System.Globalization;

namespace Vorlane.Utils;

/// <summary>Names the app to rate in the store.</summary>
public readonly record struct RateData(string AppId);

/// <summary>Sharing, store pages, other apps, mail and the restart, all through the <see cref="Bridge"/>. Main thread only.</summary>
public static class NativeUtils
{
    public const string DefaultRegion = "RU";

    static NativeUtils() => GameLoop.Resetting += () => Bridge = new DesktopBridge();

    public static IAndroidBridge Bridge { get; set; } = new DesktopBridge();

    /// <summary>The store's web site, for where there is no store app.</summary>
    public static string StoreAddress { get; set; } = "https://store.example";

    /// <inheritdoc cref="IAndroidBridge.ShareCopiesText"/>
    public static bool ShareCopiesText => Bridge.ShareCopiesText;

    /// <summary>Shares the text, a blank and the address, which may be absent.</summary>
    public static void ShareUrl(string? url, string textShare, string? caption, PictureReference? image = null) =>
        Bridge.StartChooser(new Intent(Intent.Send) { Type = "text/plain", ExtraText = $"{textShare} {url}" }, caption);

    /// <summary>Opens a developer's page in the store.</summary>
    public static void OpenStore(string storeId) => View($"{StoreAddress}/store/apps/dev?id={storeId}");

    public static string GetOSVersion() => Bridge.OsRelease;

    /// <summary>The build number; empty when the system does not tell.</summary>
    public static string GetBundleVersion()
    {
        try
        {
            return Bridge.VersionCode.ToString(CultureInfo.InvariantCulture);
        }
        catch (AndroidException)
        {
            return "";
        }
    }

    public static string GetLocaleRegion() => Bridge.Locale switch
    {
        { Length: 2 } language => language.ToUpperInvariant(),
        { } locale when locale.Split('_') is [_, var region, ..] => region,
        _ => DefaultRegion,
    };

    /// <summary>Android has no such screen to open.</summary>
    public static void OpenImage() { }

    /// <inheritdoc cref="OpenImage"/>
    public static void OpenNotificationSettings() { }

    public static void SendEmail(string mail, string subject, string? text) =>
        Bridge.StartChooser(new Intent(Intent.SendTo, $"mailto:{mail}") { ExtraSubject = subject, ExtraText = text }, null);

    public static bool IsApplicationInstalled(string? urlscheme) => FindActivity(urlscheme) is not null;

    /// <summary>Launches the app that handles the scheme, or else opens its store page.</summary>
    public static void OpenApplication(string? urlscheme, string link)
    {
        if (FindActivity(urlscheme) is not { } activity)
        {
            OpenApplicationStore(link);
            return;
        }

        Bridge.StartActivity(new Intent(Intent.Main)
        {
            Category = Intent.LauncherCategory,
            Flags = Intent.NewTaskFlag | Intent.ResetTaskIfNeededFlag,
            Component = activity,
        });
    }

    /// <summary>Opens the scheme, or the link when no app takes it. Without a scheme nothing is opened and the answer is false.</summary>
    public static bool OpenUrl(string? urlscheme, string link)
    {
        if (urlscheme is not null)
            ViewEither(urlscheme, link);
        return urlscheme is not null;
    }

    /// <summary>Opens the page of the app with this id in the store app, or else on the store's web site. A web address opens as it is.</summary>
    public static void OpenApplicationStore(string link)
    {
        // The id comes from a server, and must stay one value of the address.
        var id = Uri.EscapeDataString(link);
        if (Uri.TryCreate(link, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
            View(link);
        else
            ViewEither($"market://details?id={id}", $"{StoreAddress}/store/apps/details?id={id}");
    }

    public static void OpenRate(RateData rateData) => OpenApplicationStore(rateData.AppId);

    public static void RestartApplication() => Bridge.RestartActivity();

    private static ComponentName? FindActivity(string? urlScheme) =>
        urlScheme is not null && Bridge.QueryIntentActivities(new Intent(Intent.View, urlScheme)) is [var best, ..] ? best : null;

    private static void View(string address) => Bridge.StartActivity(new Intent(Intent.View, address));

    private static void ViewEither(string preferred, string fallback)
    {
        try
        {
            View(preferred);
        }
        catch (AndroidException)
        {
            View(fallback);
        }
    }
}
