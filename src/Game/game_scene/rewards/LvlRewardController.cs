using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using GameCore.GameScene.Configs;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltSignals;

namespace GameCore.GameScene.Rewards;

/// <summary>
/// Each level-up (and each reroll) slows the game to a stop and offers up to three rewards: upgrade a held weapon,
/// open a weapon not held yet, or upgrade the character. An offer never holds two upgrades of one kind with the same
/// key. Each place of the offer is drawn by up to <see cref="TriesPerReward"/> uniform tries of a kind; when the
/// content yields nothing more the offer is shorter, so a thin content can never hang the draw. Picking a reward
/// ramps time back to 1 and applies it; opening a weapon that is already held adds nothing.
/// Time ramps over 0.5 s of real time, and the fixed physics step follows the time scale (scale / 50).
/// Once the level has ended (<see cref="EndLevel"/>) time belongs to the end screen: level-ups offer nothing, and an
/// offer still open is picked or rerolled without touching time.
/// </summary>
public class LvlRewardController : ControllerInternal
{
    public const int OfferSize = 3;
    public const int TriesPerReward = 64;
    public const string OpenWeaponPrefix = "Open new weapon: ";
    public const float TimeRampSeconds = 0.5f;

    [Inject] private ExperienceController _experienceController = null!;
    [Inject] private IRewardPlayer _player = null!;
    [Inject] private IHapticService _haptic = null!;

    public readonly List<RewardDataBase> rewardData = new(OfferSize);
    public readonly List<RewardType> allEnums = [.. Enum.GetValues<RewardType>()];

    private readonly List<WeaponDataBase> _toOpen = new();
    private TweenHandle _timeTween;
    private bool _levelOver;

    /// <summary>The current offer, after each draw; the list is the one <see cref="rewardData"/> refills.</summary>
    public TheSignal<List<RewardDataBase>> OnProvideReward { get; } = new();

    public override void Construct()
    {
        _experienceController.OnLvlUp.On(LevelUp);
        base.Construct();
    }

    public void GenerateReward()
    {
        if (!_levelOver) ToggleTime(false);
        rewardData.Clear();
        for (int i = 0; i < OfferSize; i++)
        {
            var reward = GetReward();
            if (reward is null)
            {
                Log.Warning($"[LvlRewardController] Only {rewardData.Count} distinct rewards could be made for this offer.");
                break;
            }
            rewardData.Add(reward);
        }
        OnProvideReward.Dispatch(rewardData);
        _haptic.LightImpact();
    }

    public void RewardSelected(RewardDataBase reward)
    {
        _haptic.LightImpact();
        if (!_levelOver) ToggleTime(true);
        switch (reward.Type)
        {
            case RewardType.PlayerUpgrade:
                _player.Upgrade(reward.UpgradeData);
                break;
            case RewardType.OpenNewWeapon:
                var weapon = ((WeaponOpenRewardData)reward).WeaponData;
                if (_player.WeaponController.HasWeapon(weapon))
                    Log.Warning($"[LvlRewardController] {weapon.WeaponName} is held already; nothing is added.");
                else
                    _player.WeaponController.AddWeapon(weapon);
                break;
            case RewardType.WeaponUpgrade:
                _player.WeaponController.UpgradeWeapon((WeaponUpgradeRewardData)reward);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(reward), reward.Type, "Unknown reward type.");
        }
    }

    /// <summary>The level's end: stops a time ramp still running and leaves time alone from now on.</summary>
    public void EndLevel()
    {
        _levelOver = true;
        _timeTween.Kill();
    }

    /// <summary>Ramps the time scale to 1 (<paramref name="isEnable"/>) or 0, replacing a ramp still running.</summary>
    public void ToggleTime(bool isEnable) => _timeTween = GameCore.GameScene.UI.LevelTime.Ramp(isEnable ? 1f : 0f, TimeRampSeconds);

    // A crystal that reaches the character after the level ended still raises its level, but offers nothing.
    private void LevelUp()
    {
        if (!_levelOver) GenerateReward();
    }

    private RewardDataBase? GetReward()
    {
        for (int i = 0; i < TriesPerReward; i++)
        {
            var reward = CreateReward(allEnums[Rand.Range(0, allEnums.Count)]);
            if (reward is not null) return reward;
        }
        return null;
    }

    private RewardDataBase? CreateReward(RewardType type) => type switch
    {
        RewardType.PlayerUpgrade => CreatePlayerUpgrade(),
        RewardType.WeaponUpgrade => CreateWeaponUpgrade(),
        RewardType.OpenNewWeapon => CreateWeaponOpen(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown reward type."),
    };

    private RewardDataBase? CreatePlayerUpgrade()
    {
        var u = _player.UpgradeData.GetUpgradeData();
        if (!CheckForContains(u, RewardType.PlayerUpgrade)) return null;
        return new PlayerUpgradeRewardData
        {
            UpgradeData = u,
            Sprite = u.Ico,
            Description = u.Description,
            Type = RewardType.PlayerUpgrade,
            Rareness = RewardRareness.Uncommon,
            Title = "Player",
        };
    }

    private RewardDataBase? CreateWeaponUpgrade()
    {
        var weapons = _player.WeaponController.GetWeaponsToUpgrade();
        if (weapons.Count == 0) return null;
        var weapon = weapons[Rand.Range(0, weapons.Count)];
        var data = weapon.WeaponData;
        if (data.UpgradeData is null) return null;
        var u = data.UpgradeData.GetUpgradeData();
        if (!CheckForContains(u, RewardType.WeaponUpgrade)) return null;
        return new WeaponUpgradeRewardData
        {
            Type = RewardType.WeaponUpgrade,
            Description = u.Description,
            WeaponData = data,
            TargetLvl = weapon.Level + 1,
            UpgradeData = u,
            Sprite = data.Ico,
            Rareness = (RewardRareness)Rand.Range(0, 3),
            Title = data.WeaponName,
            WeaponName = data.WeaponName,
        };
    }

    private RewardDataBase? CreateWeaponOpen()
    {
        var controller = _player.WeaponController;
        _toOpen.Clear();
        foreach (var candidate in controller.WeaponsToOpen)
            if (candidate && !controller.HasWeapon(candidate))
                _toOpen.Add(candidate);
        if (_toOpen.Count == 0) return null;
        var w = _toOpen[Rand.Range(0, _toOpen.Count)];
        // By the weapon itself: its upgrade key is drawn anew on every ask, so two cards could open the same weapon.
        if (IsOffered(w)) return null;
        return new WeaponOpenRewardData
        {
            Type = RewardType.OpenNewWeapon,
            UpgradeData = Offer(w),
            Description = OpenWeaponPrefix + w.WeaponName,
            WeaponData = w,
            Rareness = RewardRareness.Legendary,
            Sprite = w.Ico,
            Title = w.WeaponName,
        };
    }

    private static UpgradeDataBase.UpgradeData Offer(WeaponDataBase weapon) => weapon.UpgradeData?.GetUpgradeData() ?? default;

    private bool IsOffered(WeaponDataBase weapon)
    {
        foreach (var reward in rewardData)
            if (reward is WeaponOpenRewardData open && ReferenceEquals(open.WeaponData, weapon))
                return true;
        return false;
    }

    /// <summary>True when the upgrade has a key and no reward of <paramref name="type"/> in the offer carries that key yet.</summary>
    private bool CheckForContains(UpgradeDataBase.UpgradeData upgradeData, RewardType type)
    {
        if (string.IsNullOrEmpty(upgradeData.UpgradeKey)) return false;
        foreach (var reward in rewardData)
            if (reward.Type == type && reward.UpgradeData.UpgradeKey == upgradeData.UpgradeKey)
                return false;
        return true;
    }
}
