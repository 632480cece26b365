using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using QueltCore.Game.Components.GameCurrencies;
using QueltCore.Game.Components.GameCurrencies._3DViews;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Pulls 3D currency towards magnet users, on physics steps. Every 0.1 s (one timer for all users) each active user,
/// from the last added to the first, catches the distinct pickable pieces among the parents of at most 50 colliders
/// overlapping its sphere; every step each caught piece moves straight towards its user by force × step, landing on
/// the user when closer than that. Pieces that stopped being pickable (carried, picked) are left alone.
/// The timer runs down once per step, not once per user: counted per user, it would run out at the same users every
/// step and the others would never scan, so their pieces would never move.
/// The step allocates nothing: the overlap buffer and the catch lists are reused.
/// </summary>
public class GameCurrencyMagnetController : ControllerInternal, IFixedTickable
{
    public const int OverlapBufferSize = 50;
    public const float OverlapInterval = 0.1f;

    private readonly Collider[] _overlapResult = new Collider[OverlapBufferSize];
    private readonly List<MagnetUserPair> _pairs = new();
    private float _overlapCooldown;

    private sealed class MagnetUserPair(GameCurrencyMagnetUser user)
    {
        public readonly GameCurrencyMagnetUser user = user;
        public readonly List<GameCurrency3DView> caughtObjects = new();
    }

    public int usersCount => _pairs.Count;

    public void Add(GameCurrencyMagnetUser user) => _pairs.Add(new MagnetUserPair(user));

    public void FixedTick()
    {
        var dt = Time.FixedDeltaTime;
        _overlapCooldown -= dt;
        var scan = _overlapCooldown <= 0f;
        if (scan) _overlapCooldown = OverlapInterval;
        for (var i = _pairs.Count - 1; i >= 0; i--)
        {
            var pair = _pairs[i];
            var user = pair.user;
            if (!user || !user.active) continue;
            var target = user.Transform.Position;
            if (scan) Catch(pair, target);
            var step = user.force * dt;
            foreach (var view in pair.caughtObjects)
            {
                if (!view || !view.pickable) continue;
                var t = view.Transform;
                var offset = target - t.Position;
                var distance = offset.Length();
                t.Position = distance < step ? target : t.Position + offset / distance * step;
            }
        }
    }

    private void Catch(MagnetUserPair pair, Vector3 centre)
    {
        var caught = pair.caughtObjects;
        caught.Clear();
        var user = pair.user;
        var n = Physics.OverlapSphereNonAlloc(centre, user.radius, _overlapResult, user.layerMask, user.queryTriggerInteraction);
        for (var j = 0; j < n; j++)
        {
            var view = _overlapResult[j].GetComponentInParent<GameCurrency3DView>();
            if (view && view!.pickable && !caught.Contains(view)) caught.Add(view);
            _overlapResult[j] = null!;
        }
    }
}
