namespace Vorlane.Game.UI.StoryUI;

/// <summary>The picture of the place, kept at its own proportions. A new place dissolves the last one.</summary>
public sealed class Scenery(Image background, Image leaving, AspectFit aspectRatio, Animator dissolve) : Component
{
    public void Show(Picture? place)
    {
        if (place == background.Picture)
            return;

        (leaving.Picture, background.Picture) = (background.Picture, place);
        aspectRatio.Ratio = place?.AspectRatio ?? aspectRatio.Ratio;
        dissolve.StopAnimation();
        dissolve.RunAnimation().Forget();
    }
}
