namespace SchoolDay.Reliability.Fuzzing;

// Something other than a data file in a data file's place: the reader refuses it without waiting or reading without end.
public sealed partial class SceneMutator
{
    Mutation Special(Target target)
    {
        var special = (SpecialFile)random.Range(0, Enum.GetValues<SpecialFile>().Length);
        string text = special == SpecialFile.BadUtf8 ? target.Text.Insert(random.Range(0, target.Text.Length + 1), FuzzFolder.BadBytesMark.ToString()) : target.Text;
        // A huge file read as far as its text goes would still be good: it must be refused for its size.
        return new Mutation("special file", target.File, text, Foretell(target), special);
    }
}
