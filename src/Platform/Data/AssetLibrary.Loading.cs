/*
 * Reads one asset table on demand for the library's Find and TryGet, through Load. Load registers
 * the table, then Fill parses its JSON, makes every entry empty, sets the fields, and finally runs
 * the whole-asset checks; that order lets entries refer to each other. Reading a field can lead
 * back into Load for another table, so a table may be seen half filled. Faults in single entries
 * go to Broken and Problems, while one that escapes Fill makes the whole table a Failure.
 */
using System.Reflection;
using System.Text.Json;

namespace SchoolDay.Platform.Data;

public sealed partial class AssetLibrary
{
    AssetTable Load(string name)
    {
        if (tables.TryGetValue(name, out var loaded)) return loaded;
        // Registered before its entries are read, so entries that name each other (across tables too) resolve.
        var table = new AssetTable(name);
        tables[name] = table;
        try { Fill(table); }
        catch (SceneDataException failure)
        {
            // The failed table stays in the dictionary, so later requests meet the same Failure
            // and the file is not read again.
            table.Failure = failure;
            table.Problems.Add(failure);
        }
        return table;
    }

    /// <summary>Tables read <c>{"format": 1, "&lt;table&gt;": {"&lt;entry&gt;": {field: value, ...}, ...}}</c>.</summary>
    void Fill(AssetTable table)
    {
        string? text = Library.ReadTable(table.Name);
        if (text is null)
        {
            table.IsMissing = true;
            return;
        }
        var root = SceneJson.Parse(text, JsonTextCheck.Table(table.File, table.Name));
        var at = new FieldLocation(table.File, null, null);
        SceneJson.CheckKeys(root, new HashSet<string> { "format", table.Name }, at, new ProblemLog(gather: false));
        if (!SceneJson.TryGet(root, table.Name, JsonValueKind.Object, at, out var entries))
            throw at.Member(table.Name).Fail($"expected the entries under \"{table.Name}\"");
        var type = catalog.FindAssetType(table.Name)
            ?? throw at.Fail($"no asset class is marked [AssetTable(\"{table.Name}\")]");
        // Every entry must exist before any field is set: if "a" names "b" further down, Find
        // already returns the object for "b", though its fields are still unset.
        foreach (var entry in entries.EnumerateObject())
            table.Entries[entry.Name] = Create(type, entry.Name, table.File);
        foreach (var entry in entries.EnumerateObject())
            SetFields(table, table.Entries[entry.Name], entry.Value);
        // Broken entries are skipped, since their fields may be incomplete and their first problem
        // must stay the one in Broken.
        foreach (var (name, asset) in table.Entries)
            if (asset is ICheckedAsset checkedAsset && !table.Broken.ContainsKey(name)) CheckWhole(table, name, checkedAsset);
    }

    // Run once every entry of the table holds its fields, so entries that name each other are seen whole.
    static void CheckWhole(AssetTable table, string name, ICheckedAsset asset)
    {
        // A null result does not match the pair pattern, so an asset without a fault leaves here.
        if (asset.Check() is not var (field, fault)) return;
        var problem = new SceneDataException(table.File, name, field, fault);
        table.Broken[name] = problem;
        table.Problems.Add(problem);
    }

    static IAsset Create(Type type, string name, string file)
    {
        try
        {
            var asset = (IAsset)Activator.CreateInstance(type)!;
            asset.Name = name;
            return asset;
        }
        catch (TargetInvocationException error)
        {
            // Activator wraps what a constructor throws, so the inner message is the useful one.
            // Load catches this exception, so one failing constructor fails the whole table.
            throw new SceneDataException(file, name, null, $"{type.Name} could not be made: {error.InnerException?.Message}");
        }
    }

    void SetFields(AssetTable table, IAsset asset, JsonElement fields)
    {
        var problems = new ProblemLog(gather: true);
        var at = new FieldLocation(table.File, asset.Name, null);
        if (fields.ValueKind != JsonValueKind.Object)
            problems.Report(at.Fail("an entry must be an object of fields"));
        else
        {
            foreach (var property in fields.EnumerateObject())
                SetField(asset, property, at.Member(property.Name), problems);
            // Goes by the key's presence in the JSON, so a field whose value was refused above is
            // not also reported as missing.
            foreach (var field in SceneFields.Of(asset.GetType()))
                if (field.IsRequired && !fields.TryGetProperty(field.Name, out _))
                    problems.Report(at.Member(field.Name).Fail($"every entry of {table.File} needs \"{field.Name}\""));
        }
        if (problems.Found.Count == 0) return;
        // With a bad value and a missing field, Broken keeps the bad value, which Find throws, and
        // Problems gets both.
        table.Broken[asset.Name] = problems.Found[0];
        table.Problems.AddRange(problems.Found);
    }

    void SetField(IAsset asset, JsonProperty property, FieldLocation at, ProblemLog problems)
    {
        // Catching per field lets the remaining fields still be read and their problems found.
        try
        {
            var field = SceneFields.Find(asset.GetType(), property.Name)
                ?? throw at.Fail($"{asset.GetType().Name} has no field '{property.Name}'");
            field.SetValue(asset, reader.Read(property.Value, field.Type, null, at), at);
        }
        catch (SceneDataException problem) { problems.Report(problem); }
    }
}
