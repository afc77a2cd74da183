using System.Diagnostics.CodeAnalysis;

namespace Vorlane.GameCore.Features.Save;

/// <summary>Accepts a save that parsed and holds a value under each of the keys.</summary>
public sealed class SaveValidator(params string[]? checkKeys)
{
    public bool Validate([NotNullWhen(true)] Save? save) =>
        save is { Valid: true, Data.HasValue: true } && (checkKeys ?? []).All(key => save.Data[key].HasValue);
}
