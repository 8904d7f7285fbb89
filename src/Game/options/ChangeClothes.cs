namespace SchoolDay.Game.Options;

/// <summary>Shows one of four outfit objects; its button steps through them and wraps around.</summary>
public sealed class ChangeClothes : ScriptComponent
{
    public int _clothes;
    public SceneObject[] _clothesObj = null!;

    protected override void BeforeFirstFrame() => _clothes = 1;

    protected override void OnFrame()
    {
        if (_clothes < 1 || _clothes > 4) return;
        for (int i = 0; i < _clothesObj.Length; i++)
            _clothesObj[i].SetActive(i == _clothes - 1);
    }

    public void change() => _clothes = _clothes >= 4 ? 1 : _clothes + 1;
}
