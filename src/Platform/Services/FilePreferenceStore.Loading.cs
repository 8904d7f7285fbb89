using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Files;

namespace SchoolDay.Platform.Services;

public sealed partial class FilePreferenceStore
{
    /// <summary>
    /// The stored values. No file gives none, quietly. A file that cannot be used (a folder, a device, one too
    /// large, one that is not a preferences file) gives the backup's values or none, and exactly one log line
    /// says what happened; so does a good file with values of a wrong type, which are skipped and kept.
    /// </summary>
    public IReadOnlyDictionary<string, PreferenceValue> Load(DebugLog log)
    {
        if (!Exists(FilePath)) return NoValues;
        if (TryRead(FilePath, out var contents, out string problem))
        {
            if (contents.Skipped.Count > 0) log.Write($"Preferences: {FilePath}: {Skipped(contents)}");
            return Keep(contents);
        }
        return Recover(problem, log);
    }

    IReadOnlyDictionary<string, PreferenceValue> Keep(PreferenceFileFormat.Contents contents)
    {
        unread = contents.Skipped;
        return contents.Values;
    }

    // A folder in the file's place counts too: it is in the way of every save.
    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    IReadOnlyDictionary<string, PreferenceValue> Recover(string problem, DebugLog log)
    {
        string report = $"Preferences: {FilePath} {problem}; {SetAside()}";
        if (!File.Exists(BackupPath))
        {
            log.Write($"{report}; there is no backup, so defaults apply");
            return NoValues;
        }
        if (!TryRead(BackupPath, out var backup, out string backupProblem))
        {
            log.Write($"{report}; the backup {backupProblem} too, so defaults apply");
            return NoValues;
        }
        string skipped = backup.Skipped.Count > 0 ? $"; {Skipped(backup)}" : "";
        log.Write($"{report}; recovered {backup.Values.Count} values from {BackupPath}{skipped}{PutBack()}");
        return Keep(backup);
    }

    string SetAside()
    {
        try
        {
            if (Directory.Exists(FilePath) && new FileInfo(FilePath).LinkTarget is null)
            {
                if (File.Exists(BadPath)) File.Delete(BadPath);
                Directory.Move(FilePath, BadPath);
            }
            else File.Move(FilePath, BadPath, overwrite: true);
            return $"set aside as {BadPath}";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside ({error.Message})";
        }
    }

    // The recovered values go back under the real name at once: otherwise the next run would find no
    // file and start from defaults, though the backup was good.
    string PutBack()
    {
        try
        {
            WriteAtomically(FilePath, File.ReadAllBytes(BackupPath));
            return "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $" (they could not be put back: {error.Message})";
        }
    }

    static bool TryRead(string path, out PreferenceFileFormat.Contents contents, out string problem)
    {
        contents = null!;
        problem = "";
        try
        {
            contents = PreferenceFileFormat.Read(BoundedFile.Read(path, PreferenceFileFormat.MaxBytes) ?? throw new FileNotFoundException(path));
            return true;
        }
        catch (InvalidDataException error) { problem = error.Message; }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = $"could not be read ({error.Message})";
        }
        return false;
    }

    static string Skipped(PreferenceFileFormat.Contents contents) =>
        $"skipped {contents.Skipped.Count} value(s) of a wrong type, kept in the file as they are: {string.Join(", ", contents.Skipped.Keys)}";
}
