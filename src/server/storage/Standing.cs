namespace Vorlane.Server.Storage;

/// <summary>A row of a top: a player or a clan, and its score there.</summary>
internal sealed record Standing(long Id, double Score);
