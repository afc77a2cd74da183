using Vorlane.Game.Configs;

namespace Vorlane.Game.UI.Wardrobe;

/// <summary>One copy of the person in the wardrobe: four layers that fade as one.</summary>
public sealed record Mannequin(CanvasGroup Fader, Image Body, Image Clothes, Image Face, Image Hair)
{
    /// <summary>A layer without a picture shows nothing.</summary>
    public void LoadPerson(IReadOnlyDictionary<PersonImageType, Picture> pictures)
    {
        Face.Picture = pictures.GetValueOrDefault(PersonImageType.Neutral);
        Hair.Picture = pictures.GetValueOrDefault(PersonImageType.Head);
        Body.Picture = pictures.GetValueOrDefault(PersonImageType.Body);
    }
}
