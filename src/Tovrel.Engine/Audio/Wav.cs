/*
 * Turns a Pcm into the bytes of a WAV file and back, and opens a file for playing from disk.
 * Decode and Stream both have ReadFormat check the header, so they accept the same encodings.
 * Decode finds its chunks by walking the file with FindChunk, while Stream reads only a header of
 * fixed size and so needs the layout that Encode writes.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Tovrel.Engine.Assets;

namespace Tovrel.Engine.Audio;

/// <summary>Reads and writes WAV files of 16-bit samples, mono or stereo.</summary>
public static class Wav
{
    private const short PcmFormat = 1;
    private const short Bits = 16;
    private const int FormatSize = 16;
    private const int ChunkHeader = 8;
    /// <summary>
    /// The 12 bytes of RIFF, size and WAVE, then a format chunk of 8 + 16 and the header of the
    /// data chunk: 12 + 24 + 8 = 44.
    /// </summary>
    private const int PlainHeader = 44;

    /// <exception cref="InvalidDataException">The bytes are not such a file, or are cut short.</exception>
    public static Pcm Decode(ReadOnlySpan<byte> file)
    {
        (int channels, int rate) = ReadFormat(file);
        // ReadFormat has made sure of the first 12 bytes, so the slice holds. The cast drops an
        // odd last byte: 7 bytes give 3 samples.
        var samples = MemoryMarshal.Cast<byte, short>(FindChunk(file[12..], "data"u8));
        if (samples.Length < channels)
        {
            throw new InvalidDataException("The WAV file holds no sound.");
        }

        return new Pcm(samples.ToArray(), channels, rate);
    }

    public static byte[] Encode(Pcm sound)
    {
        var data = MemoryMarshal.AsBytes(sound.Samples.AsSpan());
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the 8 bytes of its own tag and size field: 100 bytes of samples
        // give 136 in a file of 144.
        writer.Write(4 + ChunkHeader + FormatSize + ChunkHeader + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(PcmFormat);
        writer.Write((short)sound.Channels);
        writer.Write(sound.SampleRate);
        writer.Write(sound.SampleRate * sound.Channels * sizeof(short));
        writer.Write((short)(sound.Channels * sizeof(short)));
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    /// <summary>Null unless the file is laid out as <see cref="Encode"/> writes it.</summary>
    /// <exception cref="InvalidDataException">It is not a file that can be played.</exception>
    internal static StreamedPcm? Stream(FileSpan file)
    {
        SafeFileHandle handle = File.OpenHandle(file.Path, share: FileShare.Read | FileShare.Delete);
        Span<byte> header = stackalloc byte[PlainHeader];
        RandomAccess.Read(handle, header, file.Start);
        int size = BinaryPrimitives.ReadInt32LittleEndian(header[^sizeof(int)..]);
        // The samples must run to the exact end of the span, so a chunk after them or a longer
        // format chunk fails this test.
        if (!header[^ChunkHeader..].StartsWith("data"u8) || size != file.Length - PlainHeader)
        {
            handle.Dispose();
            return null;
        }

        (int channels, int rate) = ReadFormat(header);
        return new StreamedPcm(handle, file.Start + PlainHeader, size / sizeof(short) / channels, channels, rate);
    }

    private static (int Channels, int Rate) ReadFormat(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("Not a WAV file.");
        }

        var format = FindChunk(file[12..], "fmt "u8);
        if (format.Length < FormatSize)
        {
            throw new InvalidDataException("The WAV file's format is cut short.");
        }

        int encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        int bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (encoding != PcmFormat || bits != Bits || channels is not (1 or 2) || rate is < 8000 or > 192000)
        {
            throw new InvalidDataException("Only WAV files of 16-bit samples, mono or stereo, at 8 to 192 kHz can be played.");
        }

        return (channels, rate);
    }

    /// <summary>
    /// Returns the body of the first chunk with this id, and throws if the end or an impossible
    /// size comes first. A body of 3 bytes moves the walk on by 8 + 3 + 1 = 12; Math.Min allows for
    /// a last chunk without its padding.
    /// </summary>
    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= ChunkHeader)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(chunks[4..]);
            // Adding the header to a huge size could overflow; taking it from the length cannot.
            // Sizes past int.MaxValue read as negative.
            if (size < 0 || size > chunks.Length - ChunkHeader)
            {
                break;
            }

            if (chunks.StartsWith(id))
            {
                return chunks.Slice(ChunkHeader, size);
            }

            // A chunk of odd size is followed by one byte of padding.
            chunks = chunks[Math.Min(chunks.Length, ChunkHeader + size + (size & 1))..];
        }

        throw new InvalidDataException("The WAV file is cut short.");
    }
}
