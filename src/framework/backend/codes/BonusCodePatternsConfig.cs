namespace Vorlane.KUVO.Modules.Codes;

/// <summary>What a bonus link and a typed code look like. A pattern matches anywhere in the text unless it anchors itself.</summary>
public sealed class BonusCodePatternsConfig
{
    /// <summary>The name of the group that captures the code in a link pattern.</summary>
    public string CodeKey { get; init; } = "code";

    public IReadOnlyList<string> BonusLinkPatterns { get; init; } = [];

    public IReadOnlyList<string> BonusCodePatterns { get; init; } = [];

    /// <summary>Codes that are accepted in any letter case, whatever the patterns say.</summary>
    public IReadOnlyList<string> PromoCodes { get; init; } = [];
}
