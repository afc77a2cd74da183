namespace Vorlane.Game.UI;

/// <summary>Loads the pictures that a screen can do without: one that cannot be read is reported, and the screen goes on.</summary>
internal static class PictureLoading
{
    /// <summary>Puts the picture on the image once it is there. Until then, and if it never comes, the image stays as it is.</summary>
    public static async Task ShowWhenLoaded(this Image image, PictureReference? reference)
    {
        if (reference is not { IsValid: true })
            return;

        using var lease = Pictures.Load(reference);
        if (await lease.OrNothing() is not null)
            image.Address = reference.Address;
    }

    public static async Task<Picture?> OrNothing(this PictureLease lease)
    {
        try
        {
            return await lease.Loaded;
        }
        catch (Exception error) when (error is InvalidDataException || FileErrors.Is(error))
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
