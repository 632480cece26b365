using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Combat.Weapons;

namespace GameCore.GameScene.UI;

/// <summary>
/// One weapon slot of the HUD: locked until a weapon is given, then its icon, a bar of the ammunition left (refilled
/// over each reload) and one star per weapon level lit white.
/// </summary>
public class WeaponCellUI : Behaviour
{
    public Image _ico = null!;
    public GameObject _lockHolder = null!;
    public Slider _slider = null!;
    public List<Image> _stars = new();
    public Color _starOffColor = new(1f, 1f, 1f, 0.25f);
    public bool _isActive;

    private WeaponBase? _weapon;

    public bool IsActive => _isActive;

    public WeaponBase? Weapon => _weapon;

    public void Lock()
    {
        _isActive = false;
        _lockHolder.SetActive(true);
        _ico.GameObject.SetActive(false);
        foreach (var star in _stars) star.Color = _starOffColor;
    }

    public void ProvideWeapon(WeaponBase weapon)
    {
        _weapon = weapon;
        _isActive = true;
        _lockHolder.SetActive(false);
        _ico.GameObject.SetActive(true);
        if (weapon.DataBase.Ico is { } sprite) _ico.Sprite = sprite;
        _slider.Value = 1f;
        weapon.OnChangeAmmoAmount.On(ChangeAmmo);
        weapon.OnStartReload.On(Reload);
        weapon.OnUpgrade.On(UpdateLvlText);
        for (int lvl = 1; lvl <= weapon.CurLvl; lvl++) UpdateLvlText(lvl);
    }

    public void ChangeAmmo(float fraction)
    {
        Tween.KillTarget(_slider);
        _slider.Value = fraction;
    }

    public void Reload(float seconds)
    {
        Tween.KillTarget(_slider);
        _slider.Value = 0f;
        _slider.TweenValue(1f, seconds).SetEase(Ease.Linear).SetLink(GameObject);
    }

    public void UpdateLvlText(int lvl)
    {
        if (lvl >= 1 && lvl <= _stars.Count) _stars[lvl - 1].Color = Color.White;
    }
}
