namespace Vorlane.Journeys;

/// <summary>How a journey's game is started. The defaults are a player in the US, in English, on the embedded server.</summary>
public sealed record Setup
{
    /// <summary>For <see cref="Settings"/>: the debug page opens only in a version below 1.</summary>
    public const string UnreleasedVersion = """{"app": {"version": "0.9.1"}}""";

    /// <summary>The tests' own short stories and economy: 10 crystals, 3 tickets and "The Ferry".</summary>
    public static Setup Ferry { get; } = new() { Fixture = "content" };

    public string Language { get; init; } = "en";

    public string Country { get; init; } = "US";

    /// <summary>A folder under tests/journeys/fixtures, shaped like content/, to lay over the shipped content.</summary>
    public string? Fixture { get; init; }

    /// <summary>Packed content of the journey's own, for one that damages it; see <see cref="PackedContent.CopyTo"/>.</summary>
    public string? Content { get; init; }

    /// <summary>JSON to lay over the shipped settings.</summary>
    public string? Settings { get; init; }

    /// <summary>A server to play on instead of the embedded one.</summary>
    public SeparateServer? Server { get; init; }

    /// <summary>Plays on a server that refuses every connection.</summary>
    public bool Offline { get; init; }

    /// <summary>The game time that answers take, from addresses that hold <c>Address</c>. Beyond a request's limit it times out.</summary>
    public (string Address, double Seconds) NetworkLag { get; init; } = ("/", 0);

    /// <summary>The game time that every load takes.</summary>
    public double LoadLag { get; init; }

    /// <summary>How far the player has set the device's date ahead. A separate server keeps the true time.</summary>
    public TimeSpan WrongDate { get; init; }

    /// <summary>The link that opens the game.</summary>
    public string? Link { get; init; }

    /// <summary>Makes the game's dice repeatable. Two games with one seed also draw the same random keys.</summary>
    public int? Seed { get; init; }
}
