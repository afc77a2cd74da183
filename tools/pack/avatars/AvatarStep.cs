namespace Vorlane.Pack;

/// <summary>An avatar is drawn at the size of a list's row; this adds avatars/big/NAME for the profile pages.</summary>
internal static class AvatarStep
{
    public static void Generate(PackContext pack) =>
        pack.ForEach(pack.Sources.Under("art/avatars", ".svg").Where(file => !file.IsSharedPart).ToList(), file =>
        {
            var name = Path.GetFileName(file.Path);
            pack.Sources.Generate($"art/avatars/big/{name}", $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="512" height="512"><image href="../{name}" width="512" height="512"/></svg>
                """, file);
        });
}
