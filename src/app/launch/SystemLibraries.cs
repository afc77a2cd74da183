using System.Runtime.InteropServices;

namespace Vorlane.App;

/// <summary>
/// The libraries that the runtime takes from the system on Linux rather than from the game's folder: ICU for texts in every language,
/// and OpenSSL for the checksums that sign every request. Where one is missing the runtime would stop with a stack trace the first
/// time it is needed, so the game looks for them before anything else and names the package to install, in a line and a window.
/// </summary>
public static class SystemLibraries
{
    // The runtime takes any of these; a version that it would refuse is newer than any of them, and then the system is too. Without
    // ICU, formatting a number would stop the runtime, so the names are put together a digit at a time.
    private static readonly string[] Icu =
        [.. Enumerable.Range(50, 50).Reverse().Select(version => "libicuuc.so." + (char)('0' + version / 10) + (char)('0' + version % 10)), "libicuuc.so"];

    private static readonly string[] OpenSsl = ["libssl.so.3", "libssl.so.1.1", "libssl.so.1.0.2", "libssl.so.1.0.0", "libssl.so.10", "libssl.so"];

    /// <summary>What is missing; null when nothing is, or on another system than Linux.</summary>
    public static MissingLibraries? Missing() => OperatingSystem.IsLinux() ? Missing(name => NativeLibrary.TryLoad(name, out _)) : null;

    /// <param name="loads">Whether a library of that file name can be loaded.</param>
    public static MissingLibraries? Missing(Func<string, bool> loads)
    {
        var missing = new MissingLibraries(LacksIcu: !Icu.Any(loads), LacksOpenSsl: !OpenSsl.Any(loads));
        return missing is { LacksIcu: false, LacksOpenSsl: false } ? null : missing;
    }
}

/// <summary>
/// Which of the libraries are missing. Without ICU nothing may format or compare a text by culture, this record's <see cref="Text"/>
/// among them, until the process has switched to going without cultures.
/// </summary>
public sealed record MissingLibraries(bool LacksIcu, bool LacksOpenSsl)
{
    /// <summary>What is missing, said in one line that names the package to install.</summary>
    public string Text
    {
        get
        {
            List<string> missing = [];
            if (LacksIcu)
                missing.Add("ICU (the package libicu, such as libicu72 on Debian and Ubuntu, or libicu on Fedora)");
            if (LacksOpenSsl)
                missing.Add("OpenSSL (the package libssl3, or libssl1.1, on Debian and Ubuntu, or openssl-libs on Fedora)");
            return $"The game needs {string.Join(" and ", missing)}: install it with your system's package manager.";
        }
    }
}
