using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vorlane.Desktop;

/// <summary>
/// A looping track, read from its file as SDL asks for more: a minute of music would otherwise take megabytes of memory for as long as it
/// plays. The samples run on across the seam, which is heard as one continuous sound.
/// </summary>
internal sealed unsafe class LoopVoice : DeviceVoice
{
    // The header that the packer writes: RIFF, WAVE, a plain PCM "fmt " chunk, then the samples.
    private const int HeaderLength = 44;

    // A third of a second at 48 kHz: read as SDL asks, a device buffer at a time, the track would cost a call into the game and a read of
    // the file fifty times a second.
    private const int ChunkBytes = 64 * 1024;

    private readonly SafeFileHandle file;
    private readonly int frameBytes;
    private readonly long length;
    private readonly byte* chunk;
    private GCHandle self;
    private long position;
    private bool isBroken;

    private LoopVoice(SafeFileHandle file, int frameBytes, long length, SDL_AudioStream* stream)
        : base(stream)
    {
        (this.file, this.frameBytes) = (file, frameBytes);
        this.length = length / frameBytes * frameBytes;
        chunk = (byte*)NativeMemory.Alloc(ChunkBytes);
        self = GCHandle.Alloc(this);
    }

    /// <summary>Null for a file that is not a plain PCM wave, or cannot be read, which is then left to <see cref="StreamVoice"/>.</summary>
    public static LoopVoice? Start(SDL_AudioDeviceID device, SoundClip clip, float volume)
    {
        if (FileErrors.Tolerate($"stream the sound {clip.Name}", () => Open(clip)) is not (var file, var format, var length))
            return null;

        var voice = new LoopVoice(file, format.channels * sizeof(short), length, SDL_CreateAudioStream(&format, null)) { Volume = volume };
        if (Sdl.Try(
            voice.IsPlaying && voice.length > 0 && SDL_SetAudioStreamGetCallback(voice.Stream, &Feed, GCHandle.ToIntPtr(voice.self))
                && SDL_BindAudioStream(device, voice.Stream),
            $"The sound {clip.Name} could not be played"))
        {
            return voice;
        }

        voice.Release();
        return null;
    }

    public override bool KeepPlaying() => IsPlaying;

    private static Tuple<SafeFileHandle, SDL_AudioSpec, long>? Open(SoundClip clip)
    {
        var file = File.OpenHandle(clip.FilePath);
        Span<byte> header = stackalloc byte[HeaderLength];
        if (RandomAccess.Read(file, header, 0) == HeaderLength && FormatOf(header) is (var format, var length))
            return new(file, format, Math.Min(length, RandomAccess.GetLength(file) - HeaderLength));

        file.Dispose();
        return null;
    }

    private static (SDL_AudioSpec Format, long Length)? FormatOf(ReadOnlySpan<byte> header)
    {
        if (!header[..4].SequenceEqual("RIFF"u8) || !header[8..16].SequenceEqual("WAVEfmt "u8) || !header[36..40].SequenceEqual("data"u8)
            || BinaryPrimitives.ReadInt32LittleEndian(header[16..]) != 16 || BinaryPrimitives.ReadInt16LittleEndian(header[20..]) != 1
            || BinaryPrimitives.ReadInt16LittleEndian(header[34..]) != 16 || BinaryPrimitives.ReadInt16LittleEndian(header[22..]) is < 1 or > 8)
        {
            return null;
        }

        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_S16LE,
            channels = BinaryPrimitives.ReadInt16LittleEndian(header[22..]),
            freq = BinaryPrimitives.ReadInt32LittleEndian(header[24..]),
        };
        return (format, BinaryPrimitives.ReadUInt32LittleEndian(header[40..]));
    }

    // SDL's audio thread asks for the bytes it lacks, with the stream locked. Nothing may escape from here into SDL.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int wanted, int total)
    {
        var voice = (LoopVoice)GCHandle.FromIntPtr(state).Target!;
        try
        {
            voice.Feed(stream, wanted);
        }
        catch (Exception exception) when (FileErrors.Is(exception))
        {
            // The track falls silent rather than stutter on a disk that fails again and again.
            voice.isBroken = true;
            Log.Error("A track could not be read on, and stops.", exception);
        }
    }

    // SDL calls on every mix, wanting nothing while what is queued lasts; once it wants more, a whole chunk is queued.
    private void Feed(SDL_AudioStream* into, int wanted)
    {
        for (var left = wanted > 0 ? Math.Max(wanted, ChunkBytes) : 0; left >= frameBytes && !isBroken;)
        {
            var span = new Span<byte>(chunk, (int)Math.Min(Math.Min(left, ChunkBytes), length - position) / frameBytes * frameBytes);
            var read = RandomAccess.Read(file, span, HeaderLength + position);
            if (read <= 0)
                throw new EndOfStreamException("The track is shorter than its header says.");

            SDL_PutAudioStreamData(into, (nint)chunk, read);
            position = (position + read) % length;
            left -= read;
        }
    }

    private protected override void Release()
    {
        // Once the stream is gone its callback is never called again, and the buffer and file can go.
        base.Release();
        NativeMemory.Free(chunk);
        file.Dispose();
        self.Free();
    }
}
