using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Save;

internal static class ProtectedJson
{
    /// <summary>A stored protected number; 0 when it is missing or unreadable, so that one bad value never stops the start.</summary>
    public static PLong AsProtectedLong(this JsonData node) => PLong.TryParse(node.AsString, out var number) ? number : 0;
}
