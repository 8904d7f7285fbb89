/*
 * Puts broken, locked or unusual contents at the path of a FilePreferenceStore inside a temporary
 * folder, loads them, and checks the values returned against the lines logged. For contents that
 * cannot be used, the same bytes must also turn up at BadPath. xUnit builds a new instance of the
 * class per test case, so the folder and the store are not shared between cases, and Dispose
 * releases the folder afterwards. The constructor gives the store only a path; a test must write
 * the contents before it calls Load.
 */
using System.Text;
using SchoolDay.Platform.Diagnostics;
using SchoolDay.Platform.Services;
using SchoolDay.Platform.Tests.Services;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>Files a crash, a disk or a person can leave behind, beyond the plain broken ones.</summary>
public sealed class DamagedPreferenceFileTests : IDisposable
{
    const string GoodFile = """{"format": 1, "values": {"Performance": {"int": 1}, "musicVolume": {"float": 0.25}}}""";

    readonly TempFolder folder = new();
    readonly FilePreferenceStore store;

    public DamagedPreferenceFileTests() => store = new FilePreferenceStore(folder.File("preferences.json"));

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The zeros are as many as the good text has bytes, because GoodFile is plain ASCII and its
    /// character count equals its UTF-8 length. The 5000 brackets are balanced, so that row fails
    /// on depth and not on a missing end.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        // What a file system that lost the data blocks of an unfinished write shows after a power cut.
        { "zeros where the text was", new byte[GoodFile.Length] },
        { "only white space", Encoding.UTF8.GetBytes(" \n\t ") },
        { "nested past the reader's depth", Encoding.UTF8.GetBytes(new string('[', 5000) + new string(']', 5000)) },
        { "values as an array", Encoding.UTF8.GetBytes("""{"format": 1, "values": []}""") },
        { "a megabyte of noise", Noise(1 << 20) },
        { "a second document after the first", Encoding.UTF8.GetBytes(GoodFile + GoodFile) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_gives_the_defaults_one_line_and_is_kept_aside(string what, byte[] contents)
    {
        File.WriteAllBytes(store.FilePath, contents);
        var log = new DebugLog();

        var values = store.Load(log);

        Assert.True(values.Count == 0, what);
        // Exactly one line is required: a load that logged nothing, or logged the same damage
        // twice, fails here and prints the lines it found.
        Assert.True(log.Lines.Count == 1 && log.Lines[0].Contains("defaults apply"), string.Join("\n", log.Lines));
        Assert.Equal(contents, File.ReadAllBytes(store.BadPath));
    }

    [Fact]
    public void A_file_another_process_holds_locked_cannot_be_read_and_is_kept_aside()
    {
        File.WriteAllText(store.FilePath, GoodFile);
        var log = new DebugLog();

        // The handle lives for this one statement only, so the load meets the lock, while the read
        // of BadPath below comes after its release.
        using (new FileStream(store.FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Empty(store.Load(log));

        Assert.Single(log.Lines);
        Assert.Contains("could not be read", log.Lines[0]);
        Assert.Equal(GoodFile, File.ReadAllText(store.BadPath));
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_is_read()
    {
        // This encoding puts the three bytes EF BB BF before the opening brace, which a JSON
        // reader working on raw bytes does not accept as part of the text.
        File.WriteAllText(store.FilePath, GoodFile, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var log = new DebugLog();

        var values = store.Load(log);

        Assert.Equal(PreferenceValue.Of(1), values["Performance"]);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The seed is fixed, so a failing run can be repeated on the same bytes.
    /// </summary>
    static byte[] Noise(int length)
    {
        var random = new Randomness.GameRandom(3);
        var bytes = new byte[length];
        for (int i = 0; i < length; i++) bytes[i] = (byte)random.Range(0, 256);
        return bytes;
    }
}
