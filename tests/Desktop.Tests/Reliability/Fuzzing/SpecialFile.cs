namespace SchoolDay.Reliability.Fuzzing;

/// <summary>What stands on the disk in a data file's place: things a reader must neither wait on nor read to the end.</summary>
public enum SpecialFile
{
    /// <summary>A named pipe: opening it for reading waits for a writer that never comes.</summary>
    Pipe,

    /// <summary>A link to /dev/zero, which never ends.</summary>
    EndlessDevice,

    /// <summary>A link to /dev/null, which is empty.</summary>
    EmptyDevice,

    Folder,

    /// <summary>The file's text with bytes that are no character of UTF-8.</summary>
    BadUtf8,

    /// <summary>The file's text followed by a hole that makes it 200 MB (sparse, so it costs no disk).</summary>
    Huge,
}
