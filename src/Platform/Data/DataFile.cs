using System.Buffers;
using System.Text.Unicode;
using SchoolDay.Platform.Files;

namespace SchoolDay.Platform.Data;

/// <summary>
/// Reads a data file of the assets folder as text: a regular file of at most <see cref="MaxBytes"/> (see
/// <see cref="BoundedFile"/>), and valid UTF-8, refused at the line that holds bad bytes rather than read
/// with replacement characters that would surface as an unknown name somewhere else.
/// </summary>
internal static class DataFile
{
    /// <summary>A data file holds at most 4 MiB (the School's scene, the largest file, is about 120 KB).</summary>
    public const int MaxBytes = 4 << 20;

    /// <summary>The file's text, or null when there is no file at the path; <paramref name="file"/> names it in problems.</summary>
    public static string? Read(string path, string file)
    {
        byte[]? bytes;
        try { bytes = BoundedFile.Read(path, MaxBytes); }
        catch (InvalidDataException problem) { throw new SceneDataException(file, null, null, problem.Message); }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new SceneDataException(file, null, null, $"could not be read ({error.Message})");
        }
        return bytes is null ? null : Decode(bytes, file);
    }

    static string Decode(byte[] bytes, string file)
    {
        var text = WithoutByteOrderMark(bytes);
        var chars = new char[text.Length];
        if (Utf8.ToUtf16(text, chars, out int read, out int written, replaceInvalidSequences: false) == OperationStatus.Done)
            return new string(chars, 0, written);
        int line = 1 + text[..read].Count((byte)'\n');
        throw new SceneDataException(file, null, null, $"is not valid UTF-8: line {line} holds bytes that are no character");
    }

    static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes;
}
