using Vorlane.GameCore.Json;

namespace Vorlane.KUVO.Modules.Codes;

/// <summary>A code that a developer can type without the backend knowing it; <paramref name="Command"/> is its data as JSON text.</summary>
public sealed record TestBonusCode(string Name, string Command)
{
    public BonusCode Code => new(JsonData.Parse(Command));
}

public sealed record TestBonusCodeSource(bool Enabled, IReadOnlyList<TestBonusCode> Codes);

/// <summary>Codes that act as if a link had brought them.</summary>
public sealed record TestBonusLinkSource(IReadOnlyList<string> TestCodes, bool Enabled = true)
{
    public IEnumerable<BonusCode> TakeCodes() => TestCodes.Select(text => new BonusCode(JsonData.Parse(text)));
}

/// <summary>Codes for development. The game gives it no sources, so there it knows none.</summary>
public sealed class TestCodeManager(TestBonusCodeSource? codes = null, TestBonusLinkSource? links = null)
{
    private bool linksProcessed;

    public BonusCode? GetTestCode(string name) =>
        codes is { Enabled: true } ? codes.Codes.FirstOrDefault(code => code.Name == name)?.Code : null;

    /// <summary>Gives the links' codes once.</summary>
    public IEnumerable<BonusCode> FindTestLinks()
    {
        var found = links is { Enabled: true } && !linksProcessed ? links.TakeCodes() : [];
        linksProcessed = true;
        return found;
    }
}
