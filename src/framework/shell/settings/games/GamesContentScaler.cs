using System.Collections;

namespace Vorlane.GameCore.Features.Settings.Games;

/// <summary>The scale for containers wider than <paramref name="TargetWidth"/>.</summary>
public readonly record struct ScaleByWidth(float TargetWidth, float Scale);

/// <summary>Enlarges its object, once, if that turns out wide.</summary>
public sealed class GamesContentScaler(params IReadOnlyList<ScaleByWidth> scales) : Component
{
    protected override void OnStart() => StartRoutine(UpdateScale());

    private IEnumerator UpdateScale()
    {
        yield return Wait.NextFrame;
        var width = Object.Size.X;
        Object.Scale = new Vector2(scales.Where(entry => entry.TargetWidth < width).Select(entry => entry.Scale).Append(1).Max());
    }
}
