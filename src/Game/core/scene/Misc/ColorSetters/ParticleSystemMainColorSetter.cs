using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Game.Misc.ColorSetters;

/// <summary>
/// Sets the start colour of each particle system (its colour mode kept) and restarts it, children included, so
/// the new colour shows at once.
/// </summary>
public class ParticleSystemMainColorSetter : ColorSetter
{
    public List<ParticleSystem> _particleSystems = new();

    public override void SetColor(Color color)
    {
        foreach (var system in _particleSystems)
        {
            if (!system) continue;
            var main = system.Main;
            var start = main.StartColor;
            start.Color = color;
            main.StartColor = start;
            system.Stop(true);
            system.Play(true);
        }
    }
}
