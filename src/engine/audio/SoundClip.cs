namespace Vorlane.Engine;

/// <summary>Names a sound of the content without loading it, as in "menu" for audio/menu.wav.</summary>
public sealed record SoundClip(string Name)
{
    public string FilePath => Path.Combine(Folders.Content, "audio", Name + ".wav");
}
