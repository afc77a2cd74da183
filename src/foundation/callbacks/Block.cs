namespace Vorlane;

/// <summary>A success callback without a result.</summary>
public delegate void Block();

/// <summary>A success callback with one result.</summary>
public delegate void Block<T>(T value);

/// <summary>A success callback with two results.</summary>
public delegate void Block<T1, T2>(T1 first, T2 second);

/// <summary>A failure callback. A failure without details is code -1 and no message.</summary>
public delegate void FailBlock(long errorCode, string? errorMessage);

/// <summary>The payload of events that carry nothing.</summary>
public sealed class Null;
