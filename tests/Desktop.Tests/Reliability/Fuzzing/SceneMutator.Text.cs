/*
 * Damages a file as raw text, without parsing it into a tree. Each kind of damage builds a new
 * text and wraps it in a Mutation, or gives null when the text has no place for it. One scan that
 * knows strings from structure finds where objects and strings open, and one helper turns a
 * foretold target into an expected problem that names the file alone.
 */
using System.Text;

namespace SchoolDay.Reliability.Fuzzing;

// Damage done to a file's text, below the level of its JSON.
public sealed partial class SceneMutator
{
    const string Alphabet = "{}[]\":,#/\\0123456789.-+eE aznul\u00e7\u0001";

    Mutation? Truncated(Target target)
    {
        int end = target.Text.LastIndexOf('}');
        if (end < 1) return null;
        // Cut before the closing brace, so the text can never be whole JSON.
        string text = target.Text[..random.Range(0, end)];
        return new Mutation("truncated", target.File, text, Foretell(target));
    }

    /// <summary>
    /// The pair goes right behind an opening brace: {"a":1} becomes {"zzTwice": 0, "zzTwice": 0,
    /// "a":1}.
    /// </summary>
    Mutation? DuplicateKey(Target target)
    {
        var openings = Openings(target.Text);
        if (openings.Count == 0) return null;
        int at = Pick(openings) + 1;
        string text = target.Text[..at] + "\"zzTwice\": 0, \"zzTwice\": 0, " + target.Text[at..];
        return new Mutation("duplicate key", target.File, text, Foretell(target));
    }

    Mutation Broken(Target target)
    {
        var text = new StringBuilder(target.Text);
        for (int hits = random.Range(1, 4); hits > 0; hits--)
        {
            int at = random.Range(0, text.Length);
            char c = Alphabet[random.Range(0, Alphabet.Length)];
            switch (random.Range(0, 3))
            {
                case 0 when text.Length > 0: text[at] = c; break;
                case 1 when text.Length > 0: text.Remove(at, 1); break;
                default: text.Insert(at, c); break;
            }
        }
        // Nothing is foretold, since a changed letter inside a string can leave good JSON.
        return new Mutation("broken characters", target.File, text.ToString(), null);
    }

    Mutation? HalfCharacterInText(Target target)
    {
        var starts = StringStarts(target.Text);
        if (starts.Count == 0) return null;
        int at = Pick(starts) + 1;
        return new Mutation("half character", target.File, target.Text[..at] + Pick(HalfCharacters) + target.Text[at..], Foretell(target));
    }

    ExpectedProblem? Foretell(Target target) =>
        target.Foretold ? new ExpectedProblem(target.File, null, null, Precision.File) : null;

    // The braces that open an object, not those inside a string.
    static List<int> Openings(string text) => Outside(text, '{');

    // The quotes that open a string, a key or a value.
    static List<int> StringStarts(string text) => Outside(text, '"');

    /// <summary>
    /// The match is tested before a quote flips inString, so closing quotes are not listed:
    /// {"a{":1} gives 0 for a brace and 1 for a quote.
    /// </summary>
    static List<int> Outside(string text, char wanted)
    {
        var found = new List<int>();
        bool inString = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (inString && c == '\\')
            {
                // Skips the escaped character, so \" does not end the string.
                i++;
                continue;
            }
            if (!inString && c == wanted) found.Add(i);
            if (c == '"') inString = !inString;
        }
        return found;
    }
}
