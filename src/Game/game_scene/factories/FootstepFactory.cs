using Engine.Injection;
using GameCore.GameScene.Spine;

namespace GameCore.GameScene.Factories;

/// <summary>Hands out a pooled footprint, spawned; it returns itself when faded.</summary>
public class FootstepFactory : PlaceholderFactory<Footstep>;
