using SchoolDay.Game.Core;
using SchoolDay.Platform.Rendering;

namespace SchoolDay.Game.Options;

/// <summary>
/// The customisation scene: the uniform colour and hairstyle chosen on a turning preview, stored in the
/// preferences and put on the shared uniform materials, so every character drawn with them changes too.
/// The buttons only move the values; the next frame clamps, stores and applies them.
/// </summary>
public sealed class CharacterCustom : ScriptComponent
{
    public SceneObject _player = null!;
    public Material SakuraUnim = null!;
    public Material StudentUnim = null!;
    public Texture UniformPink = null!;
    public Texture UniformSTUPink = null!;
    public Texture UniformBlack = null!;
    public Texture UniformBlue = null!;
    public Texture UniformGreen = null!;
    public static int UnimInt;
    public int Hairint;
    public Camera _cam = null!;
    public float _camInicialFOV;
    public float _camEndFOV = 120f;
    public float CameraChange;
    public float speedCam = 20f;
    public SceneObject[] Hairs = null!;
    public float speed;
    public float root;

    protected override void BeforeFirstFrame()
    {
        UnimInt = Prefs.HasKey(PreferenceKeys.UnimInt) ? Prefs.GetInt(PreferenceKeys.UnimInt) : 1;
        Hairint = Prefs.HasKey(PreferenceKeys.Hairint) ? Prefs.GetInt(PreferenceKeys.Hairint) : 0;
        CameraChange = _camInicialFOV = _cam.FieldOfView;
    }

    protected override void OnFrame()
    {
        ClampChoices();
        Prefs.SetInt(PreferenceKeys.UnimInt, UnimInt);
        Prefs.SetInt(PreferenceKeys.Hairint, Hairint);
        ApplyUniform();
        ApplyZoom();
        ApplyHair();
        ReadRotationKeys();
    }

    void ClampChoices()
    {
        UnimInt = Math.Clamp(UnimInt, 1, 4);
        Hairint = Math.Clamp(Hairint, 0, 10);
    }

    void ApplyUniform()
    {
        (SakuraUnim.MainTexture, StudentUnim.MainTexture) = UnimInt switch
        {
            1 => (UniformPink, UniformSTUPink),
            2 => (UniformBlack, UniformBlack),
            3 => (UniformBlue, UniformBlue),
            _ => (UniformGreen, UniformGreen),
        };
    }

    // The lower bound wins when the scene gives a lower bound above the camera's own field of view.
    void ApplyZoom()
    {
        if (CameraChange < _camEndFOV) CameraChange = _camEndFOV;
        else if (CameraChange > _camInicialFOV) CameraChange = _camInicialFOV;
        _cam.FieldOfView = CameraChange;
    }

    void ApplyHair()
    {
        HairChange.Hairint = Hairint;
        for (int i = 0; i < Hairs.Length; i++)
            Hairs[i].SetActive(i == Hairint);
    }

    // E wins when both keys are held.
    void ReadRotationKeys()
    {
        if (Input.VirtualKeyHeld(InputNames.KeyE)) RotateRight();
        else if (Input.VirtualKeyHeld(InputNames.KeyQ)) RotateLeft();
    }

    public void IntAdd() => UnimInt++;
    public void IntLess() => UnimInt--;
    public void IntHairAdd() => Hairint++;
    public void IntHairLess() => Hairint--;
    public void AddZoom() => CameraChange -= speedCam;
    public void RemoveZoom() => CameraChange += speedCam;

    public void RotateRight() => TurnPreview(speed * Time.Delta);
    public void RotateLeft() => TurnPreview(-speed * Time.Delta);

    void TurnPreview(float degrees)
    {
        root += degrees;
        _player.Transform.LocalRotation = Angles.Yaw(root);
    }

    [LoadsScene(SceneNames.MainMenu)]
    public void BackMenu() => Scenes.Load(SceneNames.MainMenu);
}
