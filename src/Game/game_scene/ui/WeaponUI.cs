using Engine.Diagnostics;
using Engine.Injection;
using GameCore.GameScene.Combat.Weapons;
using QueltCore.Game.Core;

namespace GameCore.GameScene.UI;

/// <summary>
/// The weapon slots: all locked at first; each weapon the player holds or gains takes the first free slot, in
/// order. A weapon with no free slot left is logged and not shown.
/// </summary>
public class WeaponUI : InjCoreBehaviour
{
    public List<WeaponCellUI> _cells = new();

    [Inject] private ILevelUiPlayer _player = null!;

    public override void Construct()
    {
        foreach (var cell in _cells) cell.Lock();
        _player.OnAddWeapon.On(AddWeapon);
        foreach (var weapon in _player.Weapons) AddWeapon(weapon);
    }

    public void AddWeapon(WeaponBase weapon)
    {
        foreach (var cell in _cells)
        {
            if (cell.IsActive) continue;
            cell.ProvideWeapon(weapon);
            return;
        }
        Log.Warning($"[WeaponUI] No free slot for weapon \"{weapon.DataBase.WeaponName}\"; add a weapon cell.");
    }
}
