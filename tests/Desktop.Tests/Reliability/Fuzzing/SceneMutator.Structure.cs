/*
 * Damages the parsed tree of one file and writes it out as a mutation. Each method parses the
 * target's text afresh, so an attempt that finds no place leaves nothing behind for the next;
 * otherwise it picks a site, changes it and passes the root to Made or Value. Made is for damage
 * to the shape of a file, Value for damage that shows only if the value is read, so a template's
 * problem survives the first and is dropped by the second. Draws come from the shared random
 * source, so adding or reordering one changes the copies a seed gives.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace SchoolDay.Reliability.Fuzzing;

// Damage done to the tree of a file: each kind returns null when the file offers it no place.
public sealed partial class SceneMutator
{
    /// <summary>
    /// Matches "#name" with an optional tail from the first "/" or ":", so "#door/handle" gives the
    /// rest "/handle". The lookahead turns away a "#" followed by exactly six or eight hex digits,
    /// such as "#FF8800", which has the form of a colour.
    /// </summary>
    static readonly Regex ObjectReference = new(@"^#(?![0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?$)[^/:#]+(?<rest>[/:].*)?$");

    Mutation? WrongType(Target target)
    {
        var (root, sites) = Parse(target);
        var site = Pick(sites.Values);
        var kind = site.Node?.GetValueKind() ?? JsonValueKind.Null;
        JsonNode[] others = [JsonValue.Create("zz")!, JsonValue.Create(7)!, JsonValue.Create(true)!, new JsonArray(1, "x"), new JsonObject { ["zz"] = 1 }];
        // Four of the five candidates remain when the old value is of one of their kinds, hence an
        // index of 0 to 3. A JSON null leaves all five, and the object at the end is then not
        // drawn.
        var replacement = others.Where(other => !SameKind(other.GetValueKind(), kind)).ElementAt(random.Range(0, 4));
        site.Replace(replacement);
        return Value("wrong type", target, root, site.Where);
    }

    /// <summary>
    /// True and false are two separate kinds in System.Text.Json; without joining them, false could
    /// be replaced by true and still have the right type.
    /// </summary>
    static bool SameKind(JsonValueKind a, JsonValueKind b) =>
        a == b || a is JsonValueKind.True or JsonValueKind.False && b is JsonValueKind.True or JsonValueKind.False;

    Mutation? MissingField(Target target)
    {
        var (root, sites) = Parse(target);
        var keyed = sites.Values.Where(site => site.Key is not null).ToList();
        if (keyed.Count == 0) return null;
        Pick(keyed).Remove();
        return Made("missing field", target, root, null);
    }

    Mutation? ExtraField(Target target)
    {
        var (root, sites) = Parse(target);
        var components = sites.Components.Where(site => site.Node is JsonObject).ToList();
        if (components.Count > 0 && random.Value() < 0.6f)
        {
            var site = Pick(components);
            site.Node!.AsObject()["zzExtra"] = 1;
            // The problem is foretold under the component's key, for example "Phone.zzExtra".
            return Made("extra field", target, root, site.Where with { FieldPrefix = $"{site.Key}.zzExtra" });
        }
        if (sites.Objects.Count == 0) return null;
        var (obj, label) = Pick(sites.Objects);
        obj["zzExtra"] = 1;
        // A template or an object without a label gives no name to match, so the field alone is
        // foretold, on whichever object reports it.
        var where = label is null || target.IsTemplate ? new ExpectedProblem(target.File, null, "zzExtra", Precision.AnyObject)
            : new ExpectedProblem(target.File, label, "zzExtra", Precision.Exact);
        return Made("extra field", target, root, where);
    }

    Mutation? DanglingReference(Target target)
    {
        var (root, sites) = Parse(target);
        var references = sites.Values.Where(site => TextOf(site) is { } text && ObjectReference.IsMatch(text)).ToList();
        if (references.Count == 0) return null;
        var site = Pick(references);
        string rest = ObjectReference.Match(TextOf(site)!).Groups["rest"].Value;
        // The tail is kept so that only the object's name is wrong: "#door/handle" becomes
        // "#zzNobody/handle".
        site.Replace(JsonValue.Create("#zzNobody" + rest));
        return Value("dangling reference", target, root, site.Where);
    }

    Mutation? UnknownAsset(Target target)
    {
        var (root, sites) = Parse(target);
        var assets = sites.Values.Where(site => TextOf(site) is { } text && text.StartsWith("asset:", StringComparison.Ordinal) && text.Contains('/')).ToList();
        if (assets.Count == 0) return null;
        var site = Pick(assets);
        string text = TextOf(site)!;
        int slash = text.IndexOf('/');
        // Breaks one half of the reference and keeps the other: "asset:sounds/bell" becomes
        // "asset:sounds/zzNoAsset" or "asset:zznotable/bell".
        site.Replace(JsonValue.Create(random.Value() < 0.5f ? text[..(slash + 1)] + "zzNoAsset" : "asset:zznotable" + text[slash..]));
        return Value("unknown asset", target, root, site.Where);
    }

    Mutation? HugeNumber(Target target)
    {
        var (root, sites) = Parse(target);
        var numbers = sites.Values.Where(site => site.Node?.GetValueKind() == JsonValueKind.Number).ToList();
        if (numbers.Count == 0) return null;
        var site = Pick(numbers);
        string[] huge = ["1e400", "-1e400", "1e39", "-1e39", "1e308", "2147483648", "-2147483649", "9223372036854775808", "1e-400"];
        string raw = Pick(huge);
        // The tree holds the mark as a string, and Made swaps it, quotes included, for the raw
        // digits after serialising.
        site.Replace(JsonValue.Create(RawMark));
        // Past a double's range no field can take it; the others are out of range for some types only.
        return Value("huge number", target, root, raw.EndsWith("e400", StringComparison.Ordinal) && raw != "1e-400" ? site.Where : null, raw);
    }

    Mutation? DeepNesting(Target target)
    {
        var (root, sites) = Parse(target);
        var site = Pick(sites.Values);
        // System.Text.Json reads 64 levels by default, so even the smallest depth drawn here is
        // one too many. The file as a whole then fails, and no object or field is foretold.
        int depth = random.Range(65, 3000);
        site.Replace(JsonValue.Create(RawMark));
        return Made("deep nesting", target, root, new ExpectedProblem(target.File, null, null, Precision.File),
            new string('[', depth) + "1" + new string(']', depth));
    }

    Mutation? DuplicateId(Target target)
    {
        if (target.IsTemplate) return null;
        var (root, sites) = Parse(target);
        var withIds = sites.Objects.Where(o => o.Node["id"] is JsonValue v && v.GetValueKind() == JsonValueKind.String).ToList();
        if (withIds.Count < 2) return null;
        // The first index stops one short of the last, so a later object is left for the second:
        // of three ids, a first of 1 forces a second of 2.
        int first = random.Range(0, withIds.Count - 1), second = random.Range(first + 1, withIds.Count);
        string id = withIds[first].Node["id"]!.GetValue<string>();
        withIds[second].Node["id"] = id;
        return Made("duplicate id", target, root, new ExpectedProblem(target.File, id, "id", Precision.Exact));
    }

    Mutation? UnknownTemplate(Target target)
    {
        var (root, sites) = Parse(target);
        if (sites.Objects.Count == 0) return null;
        var (obj, label) = Pick(sites.Objects);
        obj["template"] = "zzNoTemplate";
        var where = label is null || target.IsTemplate ? new ExpectedProblem(target.File, null, "template", Precision.AnyObject)
            : new ExpectedProblem(target.File, label, "template", Precision.Exact);
        return Made("unknown template", target, root, where);
    }

    Mutation? UnknownComponent(Target target)
    {
        var (root, sites) = Parse(target);
        var plain = sites.Components.Where(site => !site.Key!.Contains('#')).ToList();
        if (plain.Count == 0) return null;
        var site = Pick(plain);
        var components = site.Container.AsObject();
        var fields = site.Node;
        // The fields must leave their old key before they go under the new one, because a JsonNode
        // that still has a parent cannot be added elsewhere.
        components.Remove(site.Key!);
        components["ZzNoComponent"] = fields;
        return Made("unknown component", target, root, site.Where with { FieldPrefix = "ZzNoComponent" });
    }

    static string? TextOf(JsonSite site) =>
        site.Node is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}
