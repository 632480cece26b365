using Engine.Core;
using Engine.UI;

namespace GameCore.GameScene.Combat.Damage;

/// <summary>One floating damage or heal number: a text whose alpha the number's animation drives.</summary>
public class DamageVisualItem : Behaviour
{
    public Text text = null!;
}
