namespace Vorlane.Server.Storage;

/// <summary>The files built into the server, by the names that its project file gives them.</summary>
internal static class Resources
{
    public static List<string> In(string folder) =>
    [
        .. typeof(Resources).Assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(folder, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal),
    ];

    public static byte[] Read(string name)
    {
        using var stream = typeof(Resources).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException($"The server was built without {name}.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
