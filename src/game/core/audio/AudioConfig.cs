using System.Text.Json;

namespace Vorlane.Game.Configs;

/// <summary>The clip of one effect or of one track; the other type is None.</summary>
public sealed record AudioData(AudioType AudioType, AmbientType AmbientType, SoundClip AudioClip, float Volume = 1);

/// <summary>Which clip each effect and each track plays.</summary>
public sealed class AudioConfig(params IReadOnlyList<AudioData> audioDataList)
{
    public IReadOnlyList<AudioData> AudioDataList => audioDataList;

    /// <summary>Every sound of the content, found by its name in snake case. The files are balanced, so all play at full volume.</summary>
    public static AudioConfig ByName() => new(
    [
        .. Enum.GetValues<AudioType>().Except([AudioType.None]).Select(type => new AudioData(type, default, Clip("effects", type))),
        .. Enum.GetValues<AmbientType>().Except([AmbientType.None]).Select(type => new AudioData(default, type, Clip("music", type))),
    ]);

    public AudioData? FindAudioDataByType(AudioType type) => audioDataList.FirstOrDefault(data => data.AudioType == type);

    public AudioData? FindAudioDataByType(AmbientType type) => audioDataList.FirstOrDefault(data => data.AmbientType == type);

    private static SoundClip Clip(string folder, Enum type) => new($"{folder}/{JsonNamingPolicy.SnakeCaseLower.ConvertName(type.ToString())}");
}
