using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Tweening;

namespace GameCore.GameScene.Spine;

/// <summary>A pooled footprint: it starts at the given opacity, fades out over the hide time and then goes back to its pool.</summary>
public class Footstep : Behaviour, IPoolable<IMemoryPool>
{
    public SpriteRenderer? _sprite;
    private IMemoryPool? _pool;
    private Action? _done;

    public void OnSpawned(IMemoryPool pool)
    {
        _pool = pool;
        GameObject.SetActive(true);
    }

    public void OnDespawned() => GameObject.SetActive(false);

    public void Init(float hideTime, float initAlpha)
    {
        _done ??= () => _pool?.Despawn(this);
        if (!_sprite)
        {
            _done();
            return;
        }
        var sprite = _sprite!;
        sprite.Color = sprite.Color with { A = initAlpha };
        Tween.To(() => sprite.Color.A, a => sprite.Color = sprite.Color with { A = a }, 0f, hideTime)
            .SetEase(Ease.InOutSine).SetLink(GameObject).OnComplete(_done);
    }
}
