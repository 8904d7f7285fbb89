using SchoolDay.Platform.Scenes;
using SchoolDay.Platform.UI;

namespace SchoolDay.Desktop.Host;

// Choosing among the elements that take a click now, on every live canvas.
public sealed partial class Monkey
{
    // A chosen element may be covered by another; a few more tries find one that is not.
    const int ClickTries = 3;

    readonly List<SceneObject> clickable = [];

    bool ClickSomething()
    {
        CollectClickable();
        for (int tries = 0; tries < ClickTries && clickable.Count > 0; tries++)
        {
            int index = random.Range(0, clickable.Count);
            if (Use(clickable[index])) return true;
            clickable.RemoveAt(index);
        }
        return false;
    }

    // A drop-down is opened by a click like a person would, or told a row at once; a slider is dragged.
    bool Use(SceneObject element)
    {
        var ui = driver.World.UI;
        if (element.Get<DropDown>() is { Options.Count: > 0 } dropDown && random.Value() < 0.5f)
            return ui.Select(element, random.Range(0, dropDown.Options.Count));
        if (element.Get<Slider>() is { } slider)
            return ui.Slide(element, random.Range(slider.MinValue, slider.MaxValue));
        return ui.Click(element);
    }

    void CollectClickable()
    {
        clickable.Clear();
        var canvases = driver.World.UI.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].Enabled) Collect(canvases[i].SceneObject);
    }

    void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        if (driver.World.UI.IsClickable(obj) && !neverClick.Contains(obj.Name)) clickable.Add(obj);
        var children = obj.Children;
        // A nested canvas is walked in its own turn.
        for (int i = 0; i < children.Count; i++)
            if (children[i].Get<Canvas>() is null) Collect(children[i]);
    }
}
