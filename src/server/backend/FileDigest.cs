namespace Vorlane.Server.Backend;

/// <summary>A file of a pack, and the digest of the form that a device stores it in.</summary>
internal sealed record FileDigest(string Name, string Digest);
