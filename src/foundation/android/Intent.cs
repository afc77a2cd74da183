namespace Vorlane.Utils;

/// <summary>A request to Android to do something with an address or a text.</summary>
public sealed record Intent(string Action, string? Data = null)
{
    public const string View = "android.intent.action.VIEW";
    public const string Main = "android.intent.action.MAIN";
    public const string Send = "android.intent.action.SEND";
    public const string SendTo = "android.intent.action.SENDTO";
    public const string LauncherCategory = "android.intent.category.LAUNCHER";
    public const int NewTaskFlag = 0x10000000;
    public const int ResetTaskIfNeededFlag = 0x00200000;

    public string? Type { get; init; }

    public string? Category { get; init; }

    public int Flags { get; init; }

    public ComponentName? Component { get; init; }

    public string? ExtraSubject { get; init; }

    public string? ExtraText { get; init; }
}

/// <summary>One activity of an installed app.</summary>
public sealed record ComponentName(string PackageName, string Name);
