using Vorlane.KUVO.Modules.Codes;

namespace Vorlane.KUVO;

/// <summary>How this app talks to the backend, and how it keeps the files it gets from there.</summary>
public sealed class Configuration
{
    /// <summary>The client's version, sent with every command.</summary>
    public string? Version { get; init; }

    public string? ApiUrl { get; init; }

    /// <summary>Names this app at the backend. The backend's refusal of a wrong key looks like being offline.</summary>
    public string? ApiKey { get; set; }

    /// <summary>Signs requests and file packs; never sent and never logged.</summary>
    public string? SecretKey { get; set; }

    /// <summary>The salt of the tag on wrapped files. The backend must have the same one.</summary>
    public string WrappingSalt { get; set; } = "";

    public bool VerboseLogging { get; init; }

    /// <summary>The scheme of the links that open this app.</summary>
    public string? UrlScheme { get; init; }

    public bool VersionCheckOnResume { get; init; }

    public bool ForceFilesCheck { get; init; } = true;

    /// <summary>For development tools; the game does not read it.</summary>
    public bool LoadFilesInEditor { get; init; }

    /// <summary>A check-in that cannot reach the backend does not stop the start.</summary>
    public bool WorkWithoutInternet { get; init; } = true;

    /// <summary>Configuration files are kept wrapped, and plain copies are never read.</summary>
    public bool EncryptFiles { get; init; } = true;

    public string ConfigName { get; init; } = "kuvo_defaults.json";

    /// <summary>A pack's file is wrapped when its name contains one of these.</summary>
    public IReadOnlyList<string> FilesToEncryptExtensions { get; init; } = [".json"];

    public BonusCodePatternsConfig PatternsConfig { get; init; } = new();
}
