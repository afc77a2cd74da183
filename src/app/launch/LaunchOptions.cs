using System.Security.Cryptography;
using System.Text;

namespace Vorlane.App;

public enum RendererChoice
{
    Auto,
    GL,
    Software,
}

/// <summary>What the command line asked for. Null leaves a choice to the app.</summary>
public sealed record LaunchOptions
{
    public string? DataFolder { get; init; }

    /// <summary>Null runs the server inside the app.</summary>
    public Uri? Server { get; init; }

    public string? SettingsFile { get; init; }

    public string? ContentFolder { get; init; }

    public string? Language { get; init; }

    public string? Country { get; init; }

    public string? Link { get; init; }

    public RendererChoice Renderer { get; init; }

    /// <summary>A player's id belongs to one server, so by default each server has a data folder of its own.</summary>
    public string ChooseDataFolder(string appName)
    {
        if (DataFolder is not null)
            return DataFolder;

        var home = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (home.Length == 0)
            throw new LaunchException("This account has no folder for application data: name one with --data.");
        return Path.Combine(home, appName, Server is null ? "local" : FolderNameOf(Server));
    }

    private static string FolderNameOf(Uri server)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri.TrimEnd('/')));
        return $"{server.IdnHost.Replace(':', '-')}-{Convert.ToHexStringLower(digest, 0, 4)}";
    }
}
