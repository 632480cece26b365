using Engine.Mathematics;
using Engine.Physics;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The physics layers of the level scene and which of them touch. <see cref="Define"/> names the slots (call it once
/// at start-up, before masks are read); <see cref="ApplyCollisions"/> sets the active physics world's matrix (call it
/// after the level scene's world exists). Shots touch only enemies and the ground: they fly through stones so that
/// enemies walking through the rock stay hittable, and through the character and everything on the default layer
/// (its sensors, interaction zones). Pickables and liquids only ever act as triggers.
/// </summary>
public static class GameSceneLayers
{
    public const int Stone = 8;
    public const int Ground = 9;
    public const int Enemy = 10;
    public const int Player = 11;
    public const int Pickable = 12;
    public const int Liquid = 13;
    public const int Projectile = 14;

    public static readonly LayerMask EnemyMask = new(1 << Enemy);
    public static readonly LayerMask LiquidMask = new(1 << Liquid);
    public static readonly LayerMask PickableMask = new(1 << Pickable);

    public static void Define()
    {
        Set(Stone, "Stone");
        Set(Ground, "Ground");
        Set(Enemy, "Enemy");
        Set(Player, "Player");
        Set(Pickable, "Pickable");
        Set(Liquid, "Liquid");
        Set(Projectile, "Projectile");
    }

    public static void ApplyCollisions()
    {
        // Shots end only on enemies and the ground: not on the character's own sensors and triggers (on the default
        // layer), pickables, liquids, interaction zones or other shots.
        for (int layer = 0; layer < Layers.Count; layer++)
            Physics.IgnoreLayerCollision(Projectile, layer, layer != Enemy && layer != Ground);
        foreach (var other in new[] { Enemy, Stone, Ground, Liquid, Pickable })
            Physics.IgnoreLayerCollision(Pickable, other);
        // Enemies crowd the character without shoving it; their hits are distance checks, not contacts.
        Physics.IgnoreLayerCollision(Enemy, Player);
        Physics.IgnoreLayerCollision(Enemy, Enemy);
        Physics.IgnoreLayerCollision(Enemy, Stone);
        Physics.IgnoreLayerCollision(Enemy, Liquid);
    }

    // A slot another module already named the same way is left alone, so defining twice is harmless.
    private static void Set(int index, string name)
    {
        if (Layers.NameToLayer(name) != index) Layers.Define(index, name);
    }
}
