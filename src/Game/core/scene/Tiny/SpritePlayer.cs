using Engine.Rendering;

namespace QueltCore.Game.Tiny;

/// <summary>
/// Frame-by-frame sprite animation at <see cref="_rate"/> frames per second. The renderer keeps its initial sprite
/// for the first frame's time, then shows frames 1, 2, … and after the last one frame 0; the time left over at
/// the wrap is dropped.
/// </summary>
public class SpritePlayer : TinyBehaviourUpdate
{
    public List<Sprite> _sprites = new();
    public float _rate = 1f;
    [NonSerialized] private float _time;
    [NonSerialized] private int _num;
    [NonSerialized] private SpriteRenderer? _renderer;

    public int frame => _num;

    protected override void UpdateSelf(float dt)
    {
        _time += _rate * dt;
        int f = (int)MathF.Floor(_time);
        if (f <= _num) return;
        _num = f;
        if (f >= _sprites.Count)
        {
            _time = 0f;
            _num = 0;
        }
        if (!_renderer) _renderer = GetComponent<SpriteRenderer>();
        if (_renderer && _num < _sprites.Count) _renderer!.Sprite = _sprites[_num];
    }
}
