namespace Vorlane.UI;

/// <summary>Notes where the picture of the image on its object came from, for tools that replace it.</summary>
public sealed class VLImage(string folderName, string spriteName, Picture? sprite = null) : Component
{
    public string FolderName { get; } = folderName;

    public string SpriteName { get; } = spriteName;

    public Picture? Sprite { get; } = sprite;

    public Image? Image => Object.Get<Image>();
}
