namespace Vorlane.Pack;

/// <summary>A piece of music or an effect, with every note placed in time.</summary>
/// <param name="Room">How long the reverberation takes to die away, in seconds.</param>
/// <param name="Peak">The level of the loudest sample, in decibels below full scale.</param>
internal sealed record Score(double Seconds, bool Loops, double Room, double Peak, IReadOnlyList<Voice> Voices);

/// <summary>What one instrument plays.</summary>
/// <param name="Pan">From -1, left, to 1, right.</param>
/// <param name="Reverb">The share of its sound that is sent into the room.</param>
internal sealed record Voice(Instrument Instrument, double Level, double Pan, double Reverb, IReadOnlyList<Note> Notes);

/// <summary>Times are in seconds; the pitch is in semitones, with middle C at 60.</summary>
internal readonly record struct Note(double Start, double Length, int Pitch, double Force);
