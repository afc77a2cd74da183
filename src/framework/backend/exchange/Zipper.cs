/*
 * Turns a save's bytes into a zip archive with a single entry and reads that entry back, entirely
 * in memory. Both directions look the entry up by the name given to the constructor, so the two
 * ends must agree on it.
 */
using System.IO.Compression;
using Vorlane.Chronometer;

namespace Vorlane.GameCore.Features.SaveExchange;

/// <summary>Packs one file into a zip archive in memory, and takes it out again. A failure is logged and gives null.</summary>
internal sealed class Zipper(string fileName)
{
    private const int BufferSize = 4096;

    public byte[]? Zip(byte[] data)
    {
        try
        {
            using var output = new MemoryStream(BufferSize);
            // This inner block must end before the bytes are taken: a ZipArchive writes its
            // central directory when it is disposed, and without that the archive cannot be
            // opened.
            using (var archive = new ZipArchive(output, ZipArchiveMode.Create))
            {
                var entry = archive.CreateEntry(fileName, CompressionLevel.Fastest);
                entry.LastWriteTime = DateTimeOffset.FromUnixTimeSeconds(TimeModule.ActualTime);
                using var content = entry.Open();
                content.Write(data);
            }

            // Disposing the archive has also closed the stream, but ToArray still works on a
            // closed MemoryStream.
            return output.ToArray();
        }
        catch (Exception error) when (error is IOException or ArgumentException)
        {
            Logger.Exception(error);
            return null;
        }
    }

    public byte[]? Unzip(byte[] zip)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(zip));
            // An archive that opens but has no entry of this name gives null, as a damaged one
            // does.
            using var content = archive.GetEntry(fileName)?.Open();
            if (content is null)
                return null;

            using var output = new MemoryStream();
            content.CopyTo(output, BufferSize);
            return output.ToArray();
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Logger.Exception(error);
            return null;
        }
    }
}
