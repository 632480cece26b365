using Engine.Mathematics;
using Engine.Rendering;

namespace QueltCore.Game.Tiny;

/// <summary>
/// A light stepping along a row of renderers: one renderer at a time wears <see cref="_matOn"/>, the rest
/// <see cref="_matOff"/>, moving on every <see cref="_duration"/> seconds; after the last one comes one step with
/// none lit.
/// </summary>
public class ConsistentSwitcher : TinyBehaviourUpdate
{
    public Material? _matOff;
    public Material? _matOn;
    public float _duration = 1f;
    public List<Renderer> _renderers = new();
    [NonSerialized] private float _time;
    [NonSerialized] private int _on;

    /// <summary>The lit renderer's index; the renderer count when none is lit.</summary>
    public int on => _on;

    public void SetOn(int index)
    {
        _on = index;
        for (int i = 0; i < _renderers.Count; i++)
            if (_renderers[i]) _renderers[i].SharedMaterial = i == _on ? _matOn : _matOff;
    }

    protected override void Start() => SetOn(0);

    protected override void UpdateSelf(float dt)
    {
        _time += dt;
        if (_time < _duration) return;
        _time = 0f;
        SetOn((_on + 1) % (_renderers.Count + 1));
    }
}
