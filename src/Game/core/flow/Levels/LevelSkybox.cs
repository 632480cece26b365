using Engine.Core;
using Engine.Rendering;

namespace QueltCore.Game.Levels;

/// <summary>
/// Gives the scene this level's sky when it starts. The engine's sky is a gradient, so the material's colour
/// becomes a plain sky of that colour.
/// </summary>
public class LevelSkybox : Behaviour
{
    public Material? _skybox;

    protected override void Start()
    {
        if (_skybox is not null) RenderSettings.SetSkyboxColor(_skybox.Color);
    }
}
