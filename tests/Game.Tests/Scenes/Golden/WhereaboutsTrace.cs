using System.IO.Compression;
using System.Text;

namespace SchoolDay.Game.Tests.Scenes.Golden;

/// <summary>
/// A run's whereabouts kept compact: gzipped text in which each sample ("@frame scene") lists only the objects
/// whose line changed since the sample before ("key\tline") and the ones that are gone ("-key").
/// </summary>
internal static class WhereaboutsTrace
{
    /// <summary>Records a run into a file.</summary>
    public static void Write(string file, Action<Action<WhereaboutsSample>> run)
    {
        using var gzip = new GZipStream(File.Create(file), CompressionLevel.SmallestSize);
        using var writer = new StreamWriter(gzip, new UTF8Encoding(false)) { NewLine = "\n" };
        var before = new Dictionary<string, string>();
        run(sample =>
        {
            writer.WriteLine($"@{sample.Frame} {sample.Scene}");
            foreach (var (key, line) in sample.Objects)
                if (!before.TryGetValue(key, out var old) || old != line) writer.WriteLine($"{key}\t{line}");
            foreach (var key in before.Keys)
                if (!sample.Objects.ContainsKey(key)) writer.WriteLine($"-{key}");
            before = sample.Objects;
        });
    }

    public static IEnumerable<WhereaboutsSample> Read(string file)
    {
        using var reader = new StreamReader(new GZipStream(File.OpenRead(file), CompressionMode.Decompress));
        var objects = new Dictionary<string, string>();
        (long Frame, string Scene)? head = null;
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith('@'))
            {
                if (head is { } h) yield return new WhereaboutsSample(h.Frame, h.Scene, new(objects));
                int space = line.IndexOf(' ');
                head = (long.Parse(line[1..space]), line[(space + 1)..]);
            }
            else if (line.StartsWith('-')) objects.Remove(line[1..]);
            else
            {
                int tab = line.IndexOf('\t');
                objects[line[..tab]] = line[(tab + 1)..];
            }
        }
        if (head is { } last) yield return new WhereaboutsSample(last.Frame, last.Scene, new(objects));
    }
}
