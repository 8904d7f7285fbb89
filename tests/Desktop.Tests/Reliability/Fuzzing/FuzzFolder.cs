using System.Text;

namespace SchoolDay.Reliability.Fuzzing;

/// <summary>
/// A scratch copy of a build's assets folder made of links to the real files, in which one file is then
/// replaced by a <see cref="SpecialFile"/>; removed again when disposed.
/// </summary>
public sealed class FuzzFolder : IDisposable
{
    // Marks where the bytes that are no character go, in the text written for SpecialFile.BadUtf8.
    public const char BadBytesMark = '\uE000';

    readonly string root = Path.Combine(Path.GetTempPath(), "schoolday-fuzz-" + Guid.NewGuid().ToString("N"));

    FuzzFolder(string source)
    {
        Assets = Path.Combine(root, "assets");
        foreach (string file in Directory.GetFiles(source, "*.json", SearchOption.AllDirectories))
        {
            string link = Path.Combine(Assets, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, file);
        }
    }

    public string Assets { get; }

    public static FuzzFolder Mirror(string source) => new(source);

    /// <summary>Puts the special file in place of <paramref name="file"/> ("scenes/School.scene.json").</summary>
    public void Damage(string file, SpecialFile special, string text)
    {
        string path = Path.Combine(Assets, file);
        File.Delete(path);
        switch (special)
        {
            case SpecialFile.Pipe: MakePipe(path); break;
            case SpecialFile.EndlessDevice: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case SpecialFile.EmptyDevice: File.CreateSymbolicLink(path, "/dev/null"); break;
            case SpecialFile.Folder: Directory.CreateDirectory(path); break;
            case SpecialFile.BadUtf8: File.WriteAllBytes(path, WithBadBytes(text)); break;
            case SpecialFile.Huge: WriteHuge(path, text); break;
        }
    }

    static void MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
    }

    static byte[] WithBadBytes(string text)
    {
        int mark = text.IndexOf(BadBytesMark);
        byte[] before = Encoding.UTF8.GetBytes(text[..mark]), after = Encoding.UTF8.GetBytes(text[(mark + 1)..]);
        return [.. before, 0xC3, 0x28, 0xFF, .. after];
    }

    static void WriteHuge(string path, string text)
    {
        using var stream = new FileStream(path, FileMode.Create);
        stream.Write(Encoding.UTF8.GetBytes(text));
        stream.SetLength(200L << 20);
    }

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }
}
