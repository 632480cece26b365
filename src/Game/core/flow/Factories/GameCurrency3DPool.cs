using Engine.Core;
using Engine.Injection;
using QueltCore.Game.Components.GameCurrencies._3DViews;

namespace QueltCore.Game.Factories;

/// <summary>
/// The memory pools of 3D currency pieces, one class per currency so that each gets its own binding. A piece taken
/// from a pool is pickable and active; a piece given back is deactivated and returns under the group it was made in,
/// wherever it was moved while in use.
/// </summary>
public static class GameCurrency3DPool
{
    /// <summary>Base of the per-currency pools.</summary>
    public abstract class Pool : MemoryPool<GameCurrency3DView>
    {
        protected Transform? _parent;

        protected override void OnCreated(GameCurrency3DView item) => _parent = item.Transform.Parent;

        protected override void OnSpawned(GameCurrency3DView item)
        {
            item.pickable = true;
            item.GameObject.SetActive(true);
        }

        protected override void OnDespawned(GameCurrency3DView item)
        {
            item.GameObject.SetActive(false);
            item.Transform.SetParent(_parent);
        }
    }

    /// <summary>The energy currency's pieces.</summary>
    public sealed class Energy : Pool;

    /// <summary>The soft currency's pieces.</summary>
    public sealed class Soft : Pool;

    /// <summary>The hard currency's pieces.</summary>
    public sealed class Hard : Pool;

    /// <summary>The XP currency's pieces.</summary>
    public sealed class XP : Pool;

    /// <summary>The ticket currency's pieces.</summary>
    public sealed class Ticket : Pool;
}
