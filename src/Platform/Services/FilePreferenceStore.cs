using System.Text.Json;
using SchoolDay.Platform.Files;

namespace SchoolDay.Platform.Services;

/// <summary>
/// Preferences kept in one JSON file (see <see cref="PreferenceFileFormat"/>). A save never leaves a half
/// written file behind: the new contents go to a temporary file in the same folder, are flushed to the
/// disk, and only then renamed over the old file, whose previous copy is kept as <c>.bak</c> the same way.
/// A file that cannot be read is set aside as <c>.bad</c> and the <c>.bak</c> is tried before defaults apply;
/// entries of a good file that this build cannot read are kept and written back by every save.
/// The path is the host's (its default or <c>--prefs</c>); nothing read from data ever chooses it.
/// </summary>
public sealed partial class FilePreferenceStore : IPreferenceStore
{
    static readonly IReadOnlyDictionary<string, PreferenceValue> NoValues = new Dictionary<string, PreferenceValue>();

    IReadOnlyDictionary<string, JsonElement> unread = new Dictionary<string, JsonElement>();
    readonly bool makesFolder;

    /// <param name="path">The file; its folder is the user's or the program's, never one read from data.</param>
    /// <param name="makesFolder">Whether a save makes the file's folder when it is missing: yes for the
    /// default location, which is the program's own; a file the user named stays in a folder the user made.</param>
    public FilePreferenceStore(string path, bool makesFolder = true)
    {
        this.makesFolder = makesFolder;
        FilePath = Path.GetFullPath(path);
        BackupPath = FilePath + ".bak";
        BadPath = FilePath + ".bad";
        OldPath = FilePath + ".old";
    }

    /// <summary>A store at <see cref="PreferenceLocation.Default"/>.</summary>
    public static FilePreferenceStore AtDefaultLocation() => new(PreferenceLocation.Default());

    public string FilePath { get; }

    /// <summary>The copy of the file as it was before the last save.</summary>
    public string BackupPath { get; }

    /// <summary>The newest file that could not be read, kept for whoever wants to look at it.</summary>
    public string BadPath { get; }

    /// <summary>The file as it was before the last <see cref="Reset"/>.</summary>
    public string OldPath { get; }

    public void Save(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        if (makesFolder) Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        byte[] contents = PreferenceFileFormat.Write(values, unread);
        if (CurrentContents() is { } current) WriteAtomically(BackupPath, current);
        WriteAtomically(FilePath, contents);
    }

    /// <summary>
    /// Starts from defaults: the current file is moved aside as <see cref="OldPath"/>, so the next load
    /// finds no file. Returns the path it was kept under, or null when there was no file.
    /// </summary>
    public string? Reset()
    {
        if (!File.Exists(FilePath)) return null;
        File.Move(FilePath, OldPath, overwrite: true);
        return OldPath;
    }

    // What the backup keeps: the file as it is now, when it is one a load could read.
    byte[]? CurrentContents()
    {
        try { return BoundedFile.Read(FilePath, PreferenceFileFormat.MaxBytes); }
        catch (InvalidDataException) { return null; }
    }

    // A full disk or a kill leaves at most the temporary file: the target keeps its old contents whole.
    static void WriteAtomically(string target, byte[] contents)
    {
        string temporary = target + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }
}
