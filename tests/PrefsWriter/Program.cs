using System.Globalization;
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Services;

namespace SchoolDay.PrefsWriter;

/// <summary>
/// Saves generation after generation of preferences through <see cref="FilePreferenceStore"/> until it is
/// killed: in generation g every key holds g (as an int, a float and a string), so a file read back after
/// a kill shows at once whether it is one whole save. It goes on from the generation it finds in the file
/// and prints each generation once its save has returned.
/// </summary>
public static class Program
{
    public const string GenerationKey = "generation";

    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int keys) || keys < 1)
        {
            Console.Error.WriteLine("usage: PrefsWriter <preferences file> <keys per type>");
            return 2;
        }
        var store = new FilePreferenceStore(args[0]);
        var log = new DebugLog();
        var found = store.Load(log);
        foreach (string line in log.Lines) Console.Error.WriteLine(line);
        int generation = found.TryGetValue(GenerationKey, out var stored) ? stored.Int : 0;
        while (true)
        {
            generation++;
            store.Save(Generation(generation, keys));
            Console.Out.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static Dictionary<string, PreferenceValue> Generation(int generation, int keys)
    {
        var values = new Dictionary<string, PreferenceValue> { [GenerationKey] = PreferenceValue.Of(generation) };
        for (int i = 0; i < keys; i++)
        {
            values[$"int{i}"] = PreferenceValue.Of(generation);
            values[$"float{i}"] = PreferenceValue.Of((float)generation);
            values[$"string{i}"] = PreferenceValue.Of(generation.ToString(CultureInfo.InvariantCulture));
        }
        return values;
    }
}
