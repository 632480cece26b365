using Engine.Core;
using Engine.Rendering;

namespace QueltCore.Game.Components;

/// <summary>A billboard surface for in-play ads; its renderer is looked up once, a destroyed one counts as missing.</summary>
public class InPlayBillboard : Behaviour
{
    private Renderer? _rendererCached;

    public Renderer? renderer
    {
        get
        {
            if (!_rendererCached) _rendererCached = GetComponent<Renderer>();
            return _rendererCached;
        }
    }
}
