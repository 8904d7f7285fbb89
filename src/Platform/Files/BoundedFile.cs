namespace SchoolDay.Platform.Files;

/// <summary>
/// Reads a whole file only when it is a regular file of bounded size. A device or a named pipe reports no
/// size, like an empty file, and is never opened: opening a pipe waits for a writer, and a device such as
/// <c>/dev/zero</c> never ends. A symbolic link is judged by what it finally points to.
/// </summary>
public static class BoundedFile
{
    /// <summary>
    /// The file's bytes, or null when nothing is at the path. A folder, an empty or special file and one
    /// larger than <paramref name="maxBytes"/> are an <see cref="InvalidDataException"/> saying so; a file
    /// that cannot be opened is the <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// of the system.
    /// </summary>
    public static byte[]? Read(string path, int maxBytes)
    {
        if (Target(path) is not { Exists: true } target) return null;
        if (target is DirectoryInfo) throw new InvalidDataException("is a folder, not a file");
        long length = ((FileInfo)target).Length;
        if (length == 0) throw new InvalidDataException("is empty, or not a regular file (a device or a pipe)");
        if (length > maxBytes) throw TooLarge(length, maxBytes);
        return ReadAll(target.FullName, maxBytes);
    }

    static FileSystemInfo? Target(string path)
    {
        FileSystemInfo entry = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
        if (entry.LinkTarget is null) return entry;
        try { return entry.ResolveLinkTarget(returnFinalTarget: true); }
        catch (IOException) { return null; }
    }

    // The size was taken before the file was opened; one that grows meanwhile is still read no further.
    static byte[] ReadAll(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var contents = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            contents.Write(chunk, 0, read);
            if (contents.Length > maxBytes) throw TooLarge(contents.Length, maxBytes);
        }
        return contents.ToArray();
    }

    static InvalidDataException TooLarge(long bytes, int maxBytes) =>
        new($"holds {Size(bytes)}; it may hold at most {Size(maxBytes)}");

    static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes / (1024.0 * 1024.0):0.#} MiB" : $"{bytes / 1024.0:0.#} KiB";
}
