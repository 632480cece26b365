using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Game.Misc.ColorSetters;

/// <summary>
/// Recolours one material slot of each renderer through a property block holding only the colour, replacing
/// whatever block that slot had; the shared materials are untouched.
/// </summary>
public class MaterialPropertyBlockColorSetter : ColorSetter
{
    public List<Renderer> _renderers = new();
    public int _materialIndex;
    public string _materialPropertyNameId = Material.ColorProperty;
    [NonSerialized] private readonly MaterialPropertyBlock _block = new();

    public override void SetColor(Color color)
    {
        _block.Clear();
        _block.SetColor(_materialPropertyNameId, color);
        foreach (var renderer in _renderers)
            if (renderer) renderer.SetPropertyBlock(_block, _materialIndex);
    }
}
