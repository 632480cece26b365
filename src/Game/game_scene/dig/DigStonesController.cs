using System.Collections;
using System.Numerics;
using Engine.Coroutines;
using Engine.Diagnostics;
using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Rewards;
using GameCore.GameScene.Sound;
using GameCore.GameScene.Spine;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltSignals;

namespace GameCore.GameScene.Dig;

/// <summary>
/// The floor's stones as a whole: which active stones lie near a point, what a stone's death gives (one blue
/// crystal, then <see cref="OnStoneDeath"/>, a rigid haptic and the break sound), and the grid of cells with the
/// tile each stone shows for its neighbours. It subscribes at the ordered initialisation (order 1000) to the stones
/// listed then. Its end-of-frame routine runs on the floor's stone list, so it ends with the floor.
/// The grid is laid out only on request (<see cref="InitIndexes"/>, then <see cref="LayoutTiles"/>); a death clears its cell.
/// </summary>
public class DigStonesController : ControllerInternal
{
    public const int InitOrder = 1000;

    [Inject] private InitializeInOrderController _initializeInOrderController = null!;
    [Inject] private DigStoneUnits _digStoneUnits = null!;
    [Inject] private ExperienceController _experienceController = null!;
    [Inject] private StoneTilesData _stoneTilesData = null!;
    [Inject] private IHapticService _haptic = null!;
    [Inject] private ISoundService _soundService = null!;

    private bool[][] _aliveTiles = [];
    private DigStoneUnitView?[][] _overallStoneUnits = [];
    private readonly List<DigStoneUnitView> _stonesDiggedInFrame = new();

    public TheSignal<DigStoneUnitView> OnStoneDeath { get; } = new();

    public override void Construct()
    {
        _initializeInOrderController.Add(Init, InitOrder, true);
        base.Construct();
    }

    public void Init()
    {
        foreach (var stone in _digStoneUnits)
        {
            var unit = stone;
            unit.OnDeath.Once(() => UnitDeath(unit));
        }
        _digStoneUnits.StartCoroutine(_ClearDiggedInFrame());
    }

    /// <summary>A new list of the active stones whose squared distance to <paramref name="pos"/> is below <paramref name="radius"/>.</summary>
    public List<DigStoneUnitView> GetUnitsInPoint(Vector3 pos, float radius)
    {
        var found = new List<DigStoneUnitView>();
        GetUnitsInPoint(pos, radius, found);
        return found;
    }

    /// <summary>The same search into <paramref name="results"/> (emptied first), for per-frame callers.</summary>
    public void GetUnitsInPoint(Vector3 pos, float radius, List<DigStoneUnitView> results) =>
        DiggableSearch.InPoint(_digStoneUnits.list, pos, radius, results);

    public void UnitDeath(DigStoneUnitView stone)
    {
        _experienceController.DropExperienceFountain(stone.Transform.Position, 1, ExpType.Blue);
        var (x, z) = stone.Index;
        if (x >= 0 && x < _aliveTiles.Length && z >= 0 && z < _aliveTiles[x].Length && _overallStoneUnits[x][z] == stone)
            _aliveTiles[x][z] = false;
        OnStoneDeath.Dispatch(stone);
        _haptic.RigidImpact();
        _soundService.PlaySound(SoundType.StoneBroke, 0.2f);
    }

    public bool IsAlive(int x, int z) => x >= 0 && x < _aliveTiles.Length && z >= 0 && z < _aliveTiles[x].Length && _aliveTiles[x][z];

    public DigStoneUnitView? StoneAt(int x, int z) =>
        x >= 0 && x < _overallStoneUnits.Length && z >= 0 && z < _overallStoneUnits[x].Length ? _overallStoneUnits[x][z] : null;

    public void InitIndexes()
    {
        float offset = _digStoneUnits.PositionOffset;
        int maxX = 0, maxZ = 0;
        foreach (var stone in _digStoneUnits)
        {
            var local = stone.Transform.LocalPosition;
            int x = Cell(local.X - offset), z = Cell(local.Z - offset);
            stone.SetIndex((x, z));
            maxX = Math.Max(maxX, x);
            maxZ = Math.Max(maxZ, z);
        }
        _aliveTiles = new bool[maxX + 1][];
        _overallStoneUnits = new DigStoneUnitView?[maxX + 1][];
        for (int x = 0; x <= maxX; x++)
        {
            _aliveTiles[x] = new bool[maxZ + 1];
            _overallStoneUnits[x] = new DigStoneUnitView?[maxZ + 1];
        }
        foreach (var stone in _digStoneUnits)
        {
            var (x, z) = stone.Index;
            if (x < 0 || z < 0)
            {
                Log.Error($"[DigStonesController] Stone {stone.Name} lies at cell ({x}, {z}); stones must lie at non-negative cells.");
                continue;
            }
            _aliveTiles[x][z] = true;
            _overallStoneUnits[x][z] = stone;
        }
    }

    /// <summary>The living neighbours of a cell: left and right along x, down and up along z.</summary>
    public NeightboursStruct Neighbours(int x, int z) =>
        new(IsAlive(x - 1, z), IsAlive(x + 1, z), IsAlive(x, z + 1), IsAlive(x, z - 1));

    /// <summary>Gives every living stone of the grid the tile of its neighbours.</summary>
    public void LayoutTiles()
    {
        for (int x = 0; x < _overallStoneUnits.Length; x++)
        for (int z = 0; z < _overallStoneUnits[x].Length; z++)
        {
            var stone = _overallStoneUnits[x][z];
            if (stone is not null && _aliveTiles[x][z]) SetupMesh(stone, Neighbours(x, z));
        }
    }

    public void SetupMesh(DigStoneUnitView stone, NeightboursStruct neightboursStruct)
    {
        if (StoneTileRule.Pick(neightboursStruct) is not { } tile) return;
        stone.SetMesh(_stoneTilesData.TileData[tile.type], tile.rotation, tile.collider);
    }

    /// <summary>Stones dug in the current frame; emptied at the end of every frame.</summary>
    public List<DigStoneUnitView> StonesDiggedInFrame => _stonesDiggedInFrame;

    private static int Cell(float v) => float.IsPositiveInfinity(v) || float.IsNaN(v) ? int.MinValue : (int)v;

    private IEnumerator _ClearDiggedInFrame()
    {
        var endOfFrame = new WaitForEndOfFrame();
        while (true)
        {
            yield return endOfFrame;
            _stonesDiggedInFrame.Clear();
            yield return null;
        }
    }
}
