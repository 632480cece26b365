using Engine.Core;

namespace GameCore.GameScene.Spine;

/// <summary>Stands its object upright on the planet every frame.</summary>
public class CharacterPlanetRotationSetter : Behaviour
{
    protected override void Update() => Transform.Rotation = PlanetUp.Upright(Transform.Position);
}
