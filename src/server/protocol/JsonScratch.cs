using System.Buffers;
using System.Text.Json;

namespace Vorlane.Server.Protocol;

/// <summary>
/// A buffer and a JSON writer over it that each thread keeps for the answers it writes, so that an answer is not written into a
/// buffer grown for it alone. What is taken is given back; one taken while another is out (a part written inside an answer) is new.
/// </summary>
internal sealed class JsonScratch
{
    /// <summary>A buffer grown past this by one large answer is let go rather than kept by its thread.</summary>
    private const int MostKept = 256 * 1024;

    [ThreadStatic]
    private static JsonScratch? kept;

    private readonly ArrayBufferWriter<byte> buffer = new(4096);

    private JsonScratch() => Writer = new Utf8JsonWriter(buffer, JsonText.WriterOptions);

    public Utf8JsonWriter Writer { get; }

    /// <summary>What was written since it was taken, after the writer's last flush.</summary>
    public ReadOnlySpan<byte> Written
    {
        get
        {
            Writer.Flush();
            return buffer.WrittenSpan;
        }
    }

    public static JsonScratch Take()
    {
        var scratch = kept ?? new JsonScratch();
        kept = null;
        return scratch;
    }

    public void Give()
    {
        buffer.ResetWrittenCount();
        Writer.Reset(buffer);
        if (buffer.Capacity <= MostKept)
            kept = this;
    }
}

/// <summary>A body held in an array of the shared pool, which goes back to it when the body is disposed of.</summary>
internal sealed class PooledBody : MemoryStream
{
    private byte[]? array;

    private PooledBody(byte[] array, int length)
        : base(array, 0, length, writable: false) => this.array = array;

    public ReadOnlyMemory<byte> Bytes => array is { } held ? held.AsMemory(0, (int)Length) : throw new ObjectDisposedException(nameof(PooledBody));

    public static PooledBody Copy(ReadOnlySpan<byte> bytes)
    {
        var array = ArrayPool<byte>.Shared.Rent(bytes.Length);
        bytes.CopyTo(array);
        return new PooledBody(array, bytes.Length);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (Interlocked.Exchange(ref array, null) is { } held)
            ArrayPool<byte>.Shared.Return(held);
    }
}
