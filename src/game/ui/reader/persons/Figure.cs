namespace Vorlane.Game.UI.StoryUI;

/// <summary>The pictures that make up a person at one moment.</summary>
public readonly record struct Likeness(Picture? Body, Picture? Clothes, Picture? Face, Picture? Hair);

/// <summary>The four layers of a person, on one frame.</summary>
public sealed class Figure(Image body, Image clothes, Image face, Image hair) : Component
{
    public Likeness Likeness
    {
        get => new(body.Picture, clothes.Picture, face.Picture, hair.Picture);
        set => (body.Picture, clothes.Picture, face.Picture, hair.Picture) = value;
    }

    public Picture? Clothes { get => clothes.Picture; set => clothes.Picture = value; }

    public CanvasGroup Fader => Object.Require<CanvasGroup>();
}
