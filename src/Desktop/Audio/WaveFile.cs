using System.Buffers.Binary;

namespace SchoolDay.Desktop.Audio;

/// <summary>
/// Writes 16-bit interleaved stereo samples as a RIFF/WAVE file. The sizes in the header are filled in when
/// the file is closed, so samples can be written as they come.
/// </summary>
public sealed class WaveFile : IDisposable
{
    const int HeaderBytes = 44;
    const short Channels = 2, BitsPerSample = 16;

    readonly FileStream file;
    readonly byte[] bytes = new byte[8192];
    readonly int sampleRate;
    long dataBytes;

    WaveFile(FileStream file, int sampleRate)
    {
        this.file = file;
        this.sampleRate = sampleRate;
        file.Write(new byte[HeaderBytes]);
    }

    public static WaveFile Create(string path, int sampleRate) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), sampleRate);

    public void Write(ReadOnlySpan<short> interleaved)
    {
        while (interleaved.Length > 0)
        {
            int count = Math.Min(interleaved.Length, bytes.Length / 2);
            for (int i = 0; i < count; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), interleaved[i]);
            file.Write(bytes, 0, 2 * count);
            dataBytes += 2 * count;
            interleaved = interleaved[count..];
        }
    }

    /// <summary>Fills in the sizes and closes the file; a stream that cannot seek (a pipe) keeps the first header.</summary>
    public void Dispose()
    {
        if (file.CanSeek)
        {
            file.Position = 0;
            file.Write(Header());
        }
        file.Dispose();
    }

    /// <summary>Closes a file whose writing failed, without the header: what is left of it is lost anyway.</summary>
    public void Abandon()
    {
        try { file.Dispose(); }
        catch (IOException) { }
    }

    byte[] Header()
    {
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)Math.Min(uint.MaxValue, 36 + dataBytes));
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)Math.Min(uint.MaxValue, dataBytes));
        return header;
    }
}
