using System.Numerics;
using Engine.Injection;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Drops;
using QueltCore.Game.Controllers;
using QueltSignals;

namespace GameCore.GameScene.Rewards;

/// <summary>
/// The character's experience inside one level, from level 1 with 0 points, never saved. A collected pickup adds its
/// points; reaching the level's need raises the level by one (the surplus carries over, one level-up per pickup) and
/// raises <see cref="OnLvlUp"/>; every gain raises <see cref="OnXpChange"/> with the fill and the level.
/// The required-experience list is the level cap: at its last level the bar fills and stays full.
/// </summary>
public class ExperienceController : ControllerInternal
{
    [Inject] private IProductSpawner _productSpawnController = null!;
    [Inject] private ExperienceData _experienceData = null!;

    private int _curXp;
    private int _curLvl = 1;
    private int _targetXp;

    /// <summary>The fill of the current level (0 to 1) and the level.</summary>
    public TheSignal<float, int> OnXpChange { get; } = new();

    public TheSignal OnLvlUp { get; } = new();

    public int CurLvl => _curLvl;

    public int CurXp => _curXp;

    public int TargetXp => _targetXp;

    public override void Construct()
    {
        _targetXp = Required(_curLvl);
        base.Construct();
    }

    public void AddExp(ExperienceProductView exp)
    {
        _curXp += exp.Cost;
        if (_curXp >= _targetXp)
        {
            if (IsLastLevel)
                _curXp = _targetXp;
            else
            {
                _curXp -= _targetXp;
                _curLvl++;
                _targetXp = Required(_curLvl);
                OnLvlUp.Dispatch();
            }
        }
        OnXpChange.Dispatch(_targetXp > 0 ? (float)_curXp / _targetXp : 1f, _curLvl);
    }

    /// <summary>Drops <paramref name="amount"/> pickups of <paramref name="type"/> at <paramref name="originPos"/>.</summary>
    public void DropExperienceFountain(Vector3 originPos, int amount, ExpType type)
    {
        var product = _experienceData.ExperienceProducts[type];
        int cost = _experienceData.ExperienceCost[type];
        for (int i = 0; i < amount; i++)
        {
            var view = (ExperienceProductView)_productSpawnController.Spawn(product, null);
            view.InitCost(cost);
            view.Transform.Position = originPos;
            view.Drop();
        }
    }

    private bool IsLastLevel => _curLvl >= _experienceData.RequiredExperienceByLevel.Count;

    private int Required(int level)
    {
        var list = _experienceData.RequiredExperienceByLevel;
        return list.Count == 0 ? 0 : list[Math.Min(level, list.Count) - 1];
    }
}
