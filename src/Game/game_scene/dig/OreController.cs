/*
 * Subscribes to the drop signal of the ore blocks listed at construction, and finds blocks in
 * reach with the filter the stones also use.
 */
using System.Numerics;
using Engine.Injection;
using GameCore.GameScene.Drops;
using QueltCore.Game.Controllers;

namespace GameCore.GameScene.Dig;

/// <summary>The floor's ore blocks as a whole: which active ones lie near a point, and the ore product each drop spawns and throws.</summary>
public class OreController : ControllerInternal
{
    [Inject] private IProductSpawner _productSpawnController = null!;
    [Inject] private OreUnits _oreUnits = null!;

    public override void Construct()
    {
        foreach (var ore in _oreUnits)
        {
            var unit = ore;
            // On rather than Once, so one block can drop ore repeatedly.
            unit.OnDropOre.On(() => DropOre(unit));
        }
        base.Construct();
    }

    public void DropOre(DigOreUnitView unit)
    {
        if (unit.DropOre is null) return;
        // The cast throws if the ore's config spawns another kind of view, before anything is
        // placed or dropped.
        var product = (PickableProductView)_productSpawnController.Spawn(unit.DropOre, null);
        product.Transform.Position = unit.Transform.Position;
        product.Drop();
    }

    public List<DigOreUnitView> GetUnitsInPoint(Vector3 pos, float radius)
    {
        var found = new List<DigOreUnitView>();
        GetUnitsInPoint(pos, radius, found);
        return found;
    }

    /// <summary>
    /// Empties results first. The radius is compared with squared distance, so 4 reaches blocks
    /// nearer than 2 units.
    /// </summary>
    public void GetUnitsInPoint(Vector3 pos, float radius, List<DigOreUnitView> results) =>
        DiggableSearch.InPoint(_oreUnits.list, pos, radius, results);
}
