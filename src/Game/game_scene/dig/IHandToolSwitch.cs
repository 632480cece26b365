namespace GameCore.GameScene.Dig;

/// <summary>Shows a hand tool in the character's hands; asking for the tool already held does nothing.</summary>
public interface IHandToolSwitch
{
    void ChangeWeapon(WeaponType weaponType);
}
