using System.Text.Json;
using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.Automation;

/// <summary>
/// Writes snapshots of a world as JSON lines with fixed keys, so scripts and tests outside the code can
/// read a run: the frame and clocks, the scene, the log lines since the previous record, the error count,
/// the game's global statics, and every object with its components' observable state.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    readonly Stream stream;
    readonly bool leaveOpen;
    readonly Utf8JsonWriter json;
    readonly List<string> newLines = [];
    readonly TraceStatics statics;
    long logPosition;

    public TraceWriter(Stream stream, World world, bool leaveOpen = false)
    {
        this.stream = stream;
        this.leaveOpen = leaveOpen;
        json = new Utf8JsonWriter(stream, new JsonWriterOptions { SkipValidation = false });
        statics = new TraceStatics(world.Catalog);
    }

    public int Records { get; private set; }

    /// <summary>Writes one record of the world as it stands after its last frame.</summary>
    public void Write(World world, double unscaledTime)
    {
        json.Reset(stream);
        json.WriteStartObject();
        json.WriteNumber("frame", world.Time.Frame);
        json.WriteNumber("time", Math.Round(unscaledTime, 6));
        json.WriteNumber("gameTime", Math.Round(world.Time.SinceStartPrecise, 6));
        json.WriteNumber("timeScale", world.Time.Scale);
        json.WriteString("scene", world.Scenes.CurrentName);
        WriteLog(world);
        json.WriteNumber("errors", world.ErrorCount);
        statics.Write(json);
        WriteObjects(world);
        json.WriteEndObject();
        json.Flush();
        stream.WriteByte((byte)'\n');
        stream.Flush();
        Records++;
    }

    void WriteLog(World world)
    {
        newLines.Clear();
        world.Log.CopySince(logPosition, newLines);
        logPosition = world.Log.Count;
        json.WriteStartArray("log");
        foreach (var line in newLines) json.WriteStringValue(line);
        json.WriteEndArray();
    }

    void WriteObjects(World world)
    {
        json.WriteStartArray("objects");
        if (world.Scene is { } scene)
            foreach (var obj in scene.Objects)
                TraceObject.Write(json, obj);
        json.WriteEndArray();
    }

    // The stream is closed even when the last flush fails (a full disk), so the file is not held open.
    public void Dispose()
    {
        try { json.Dispose(); }
        finally { if (!leaveOpen) stream.Dispose(); }
    }
}
