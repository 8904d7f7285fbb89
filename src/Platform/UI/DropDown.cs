using SchoolDay.Platform.Scenes;

namespace SchoolDay.Platform.UI;

/// <summary>
/// A choice of one row among <see cref="Options"/>. A click opens the list; a click on a row selects it,
/// calls the bound methods if the row changed, and closes the list; a click anywhere else closes it.
/// Setting <see cref="Value"/> from code calls nothing.
/// </summary>
public sealed class DropDown : Component, IPointerTarget
{
    public List<string> Options { get; set; } = [];

    /// <summary>The selected row.</summary>
    public int Value { get; set; }

    public List<BoundMethod> OnValueChanged { get; set; } = [];

    /// <summary>The list of rows is showing.</summary>
    public bool IsOpen { get; internal set; }

    /// <summary>The row of the open list that the keyboard or pad focus is on; confirming selects it.</summary>
    public int HighlightedRow { get; internal set; }

    /// <summary>The open list: rows as tall as the drop-down, below it, or above when the canvas ends first.</summary>
    public RectF ListRect
    {
        get
        {
            var header = UiRect.RectOf(SceneObject);
            float height = header.Height * Options.Count;
            float y = header.Bottom + height <= Canvas.ReferenceHeight ? header.Bottom : header.Y - height;
            return new RectF(header.X, y, header.Width, height);
        }
    }

    public RectF RowRect(int row)
    {
        var list = ListRect;
        float height = Options.Count > 0 ? list.Height / Options.Count : 0f;
        return new RectF(list.X, list.Y + row * height, list.Width, height);
    }

    /// <summary>The row of the open list under a point, or -1.</summary>
    internal int RowAt(Vector2 point)
    {
        var list = ListRect;
        if (Options.Count == 0 || list.Height <= 0f || !list.Contains(point)) return -1;
        return Math.Min((int)((point.Y - list.Y) / (list.Height / Options.Count)), Options.Count - 1);
    }

    internal void SelectByUser(int row)
    {
        IsOpen = false;
        if (row == Value) return;
        Value = row;
        Handlers.Fire(OnValueChanged);
    }

    protected internal override void Detach(World world) => IsOpen = false;
}
