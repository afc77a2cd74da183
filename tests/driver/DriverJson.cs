using System.Text.Json.Serialization;

namespace Vorlane.Driver;

/// <summary>The driver's lines and its kept clock, read and written by code generated at build time.</summary>
[JsonSerializable(typeof(Command))]
[JsonSerializable(typeof(Interpreter.Reply))]
[JsonSerializable(typeof(KeptClock.Reading))]
internal sealed partial class DriverJson : JsonSerializerContext;
