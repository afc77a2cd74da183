using System.Runtime.InteropServices;

namespace Vorlane.App;

/// <summary>
/// The libraries that the runtime takes from the system on Linux rather than from the game's folder: ICU for texts in every language,
/// and OpenSSL for the checksums that sign every request. Where one is missing the runtime would stop with a stack trace the first
/// time it is needed, so the game looks for them before anything else and names the package to install.
/// </summary>
public static class SystemLibraries
{
    // The runtime takes any of these; a version that it would refuse is newer than any of them, and then the system is too.
    private static readonly string[] Icu = [.. Enumerable.Range(50, 50).Reverse().Select(version => $"libicuuc.so.{version}"), "libicuuc.so"];
    private static readonly string[] OpenSsl = ["libssl.so.3", "libssl.so.1.1", "libssl.so.1.0.2", "libssl.so.1.0.0", "libssl.so.10", "libssl.so"];

    /// <summary>What is missing, said in one line that names the package to install; null when nothing is, or on another system than Linux.</summary>
    public static MissingLibraries? Missing() => OperatingSystem.IsLinux() ? Missing(name => NativeLibrary.TryLoad(name, out _)) : null;

    /// <param name="loads">Whether a library of that file name can be loaded.</param>
    public static MissingLibraries? Missing(Func<string, bool> loads)
    {
        List<string> missing = [];
        var hasIcu = Icu.Any(loads);
        if (!hasIcu)
            missing.Add("ICU (the package libicu, such as libicu72 on Debian and Ubuntu, or libicu on Fedora)");
        if (!OpenSsl.Any(loads))
            missing.Add("OpenSSL (the package libssl3, or libssl1.1, on Debian and Ubuntu, or openssl-libs on Fedora)");

        return missing.Count == 0
            ? null
            : new($"The game needs {string.Join(" and ", missing)}: install it with your system's package manager.", CanShowWindow: hasIcu);
    }
}

/// <summary>The line to say, and whether it may be shown in a window: without ICU, only standard error can take it.</summary>
public sealed record MissingLibraries(string Text, bool CanShowWindow);
