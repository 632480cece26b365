using Engine.Core;
using QueltCore.Game.ValueProviders;

namespace GameCore.GameScene.Dig;

/// <summary>
/// Shows the hand tool that digs a kind of block: the first tool whose stone list holds the kind. Switching hides
/// the held tool's objects, shows the new one's and cross-fades the animator (layer 1) to its state; asking for the
/// held tool, or for a kind no tool lists, changes nothing.
/// </summary>
public class WeaponChangeModule : Behaviour, IHandToolSwitch
{
    /// <summary>One hand tool: its objects and the animator state entered with it.</summary>
    [Serializable]
    public class Weapon
    {
        public WeaponType Type;
        public List<GameObject> Objects = new();
        public string AnimKey = "";
    }

    public List<Weapon> _weapons = new();
    public Dictionary<WeaponType, List<StoneType>> _weaponForStones = new();
    public AnimatorValueProvider? _animatorProvider;
    private WeaponType _curWeapon = WeaponType.Drill;

    public WeaponType CurWeapon => _curWeapon;

    public void CheckForWeapon(StoneType type)
    {
        foreach (var (tool, stones) in _weaponForStones)
        {
            if (!stones.Contains(type)) continue;
            ChangeWeapon(tool);
            return;
        }
    }

    public void ChangeWeapon(WeaponType weaponType)
    {
        if (weaponType == _curWeapon) return;
        if (Find(_curWeapon) is { } held)
            foreach (var o in held.Objects) o.SetActive(false);
        _curWeapon = weaponType;
        if (Find(weaponType) is not { } next) return;
        foreach (var o in next.Objects) o.SetActive(true);
        if (_animatorProvider is not null && _animatorProvider.value is { } animator && animator) animator.CrossFade(next.AnimKey, 0f, 1);
    }

    private Weapon? Find(WeaponType type)
    {
        foreach (var weapon in _weapons)
            if (weapon.Type == type) return weapon;
        return null;
    }
}
