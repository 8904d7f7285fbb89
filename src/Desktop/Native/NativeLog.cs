using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace SchoolDay.Desktop.Native;

/// <summary>
/// Raylib's own messages (warnings and errors only) go to the program's messages, stderr, instead of stdout,
/// which belongs to the output a command prints. While <see cref="Holding"/> runs they are kept back, so a
/// step that fails in a known way (no sound card) can say so in one line of its own instead.
/// </summary>
public static unsafe partial class NativeLog
{
    static TextWriter messages = TextWriter.Null;
    static List<string>? held;

    public static void SendTo(TextWriter writer)
    {
        messages = writer;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Runs <paramref name="step"/> with raylib's messages kept back; they are handed over after it.</summary>
    public static List<string> Holding(Action step)
    {
        var lines = new List<string>();
        held = lines;
        try { step(); }
        finally { held = null; }
        return lines;
    }

    public static void Release(IEnumerable<string> lines)
    {
        foreach (string line in lines) messages.WriteLine(line);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage((nint)text, (nint)args);
        if (OwnCapture().IsMatch(message)) return;
        string line = $"raylib: {message}";
        if (held is { } lines) lines.Add(line);
        else messages.WriteLine(line);
    }

    // Raylib's own F12 capture, which NativeFileSaves refuses: the game's screenshot is the one that counts.
    [GeneratedRegex(@"[/\\]screenshot\d{3}\.png\]")]
    private static partial Regex OwnCapture();
}
