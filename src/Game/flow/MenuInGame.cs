using SchoolDay.Game.Core;
using SchoolDay.Platform.Input;

namespace SchoolDay.Game.Flow;

/// <summary>
/// The school day's pause menu. Pausing slows the game to a tenth rather than stopping it, and resuming
/// gives back whatever time scale was in force, so a phone that was out keeps the day running fast.
/// </summary>
public sealed class MenuInGame : ScriptComponent
{
    public float ResumeTime;
    public SceneObject PauseOBJ = null!;
    public SceneObject SanityHud = null!;
    public bool isPaused;

    protected override void BeforeFirstFrame() => PauseOBJ.SetActive(false);

    protected override void OnFrame()
    {
        if (!Input.KeyPressed(Key.Escape)) return;
        if (isPaused) Resume();
        else Pause();
    }

    public void Pause()
    {
        ResumeTime = Time.Scale;
        Time.Scale = 0.1f;
        PauseOBJ.SetActive(true);
        SanityHud.SetActive(false);
        isPaused = true;
        if (App.IsMobile) return;
        Input.Cursor.Locked = false;
        Input.Cursor.Visible = true;
    }

    public void Resume()
    {
        Time.Scale = ResumeTime;
        PauseOBJ.SetActive(false);
        SanityHud.SetActive(true);
        isPaused = false;
        if (App.IsMobile) return;
        Input.Cursor.Locked = true;
        Input.Cursor.Visible = false;
    }

    [LoadsScene(SceneNames.MainMenu)]
    public void Quit() => Scenes.Load(SceneNames.MainMenu);
}
