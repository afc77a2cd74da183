namespace Vorlane.GameCore.Exceptions;

/// <summary>The root object was given no framework configuration.</summary>
public sealed class NoGameCoreConfigException(string message) : Exception(message);

/// <summary>A feature does not override its start. The message is the feature's name.</summary>
public sealed class FeatureNotConnectedException(string message) : Exception(message);
