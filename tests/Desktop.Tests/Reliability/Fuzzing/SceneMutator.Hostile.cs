using System.Text.Json;
using System.Text.Json.Nodes;

namespace SchoolDay.Reliability.Fuzzing;

// Values that once crashed, hung or exhausted the game: half characters, nulls and sizes past the limits.
public sealed partial class SceneMutator
{
    const int TextLimit = 4096;
    const int FileLimit = 4 << 20;

    static readonly string[] HalfCharacters = ["\\ud800", "\\udfff", "a\\udc00", "\\ud83d", "x\\ud800\\ud800y"];

    // The reader checks every string and key of a file it reads, so the damage is foretold inside templates too.
    Mutation? HalfCharacter(Target target)
    {
        var (root, sites) = Parse(target);
        var strings = sites.Values.Where(site => site.Node?.GetValueKind() == JsonValueKind.String).ToList();
        var keyed = sites.Values.Where(site => site.Key is not null).ToList();
        string raw = $"\"{Pick(HalfCharacters)}\"";
        if (keyed.Count > 0 && (strings.Count == 0 || random.Value() < 0.4f))
        {
            var site = Pick(keyed);
            site.Rename(RawMark);
            return Made("half character", target, root, site.Where.Container, raw);
        }
        if (strings.Count == 0) return null;
        var text = Pick(strings);
        text.Replace(JsonValue.Create(RawMark));
        return Made("half character", target, root, text.Where, raw);
    }

    // Only a single reference may be null; what it names was a reference when the text was "#..." or "asset:...".
    Mutation? Null(Target target)
    {
        var (root, sites) = Parse(target);
        var site = Pick(sites.Values);
        bool reference = site.Key is not null && TextOf(site) is { } text
            && (ObjectReference.IsMatch(text) || text.StartsWith("asset:", StringComparison.Ordinal));
        site.Replace(null);
        return Value("null", target, root, reference ? null : site.Where);
    }

    Mutation? Oversized(Target target)
    {
        var (root, sites) = Parse(target);
        switch (random.Range(0, 3))
        {
            case 0:
                var strings = sites.Values.Where(site => site.Node?.GetValueKind() == JsonValueKind.String).ToList();
                if (strings.Count == 0) return null;
                var text = Pick(strings);
                text.Replace(JsonValue.Create(new string('x', random.Range(TextLimit + 1, 3 * TextLimit))));
                return Made("oversized text", target, root, text.Where);
            case 1:
                return LongList(target, root, sites);
            default:
                // Spaces keep it JSON: only its size is wrong.
                return new Mutation("oversized file", target.File, target.Text + new string(' ', FileLimit), Foretell(target));
        }
    }

    // A list grown as far as a file allows: nothing is foretold, but it must load, check and play within the budget.
    Mutation? LongList(Target target, JsonObject root, JsonSites sites)
    {
        var lists = sites.Values.Where(site => site.Node is JsonArray { Count: > 0 }).ToList();
        if (lists.Count == 0) return null;
        var site = Pick(lists);
        var list = (JsonArray)site.Node!;
        var item = list[random.Range(0, list.Count)];
        int size = Math.Max(1, (item?.ToJsonString().Length ?? 4) + 1);
        int count = Math.Min(random.Range(1_000, 60_000), FileLimit / 2 / size);
        var grown = new JsonArray();
        for (int i = 0; i < count; i++) grown.Add(item?.DeepClone());
        site.Replace(grown);
        return Made("long list", target, root, null);
    }
}
