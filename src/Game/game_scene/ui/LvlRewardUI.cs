/*
 * Offers arrive through the controller's OnProvideReward signal: InitReward fills the cards and
 * Show unfolds them. A card click then goes to BtnSelected, which folds the screen and hands the
 * chosen reward back, while Reroll takes the price and asks the controller to generate again.
 * Card, recorded height and reward share one index, so the card list must keep its order after
 * Construct. The open flag gates both picks and rerolls.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Configs;
using GameCore.GameScene.Progression;
using GameCore.GameScene.Rewards;
using QueltCore.Game.Core;

namespace GameCore.GameScene.UI;

/// <summary>
/// The reward choice shown for each offer of the level's reward controller: one card per reward (cards beyond a
/// shorter offer stay hidden), a dark backdrop that takes the input, and a reroll button priced in a product. The
/// first pick of an offer is passed to the controller and hides the screen; later clicks on a hiding screen do
/// nothing. An empty offer is not shown and the game goes on. Rerolling without the price only shakes the button.
/// Show animations run on real time (the game stands still meanwhile); tweens end with its object.
/// </summary>
public class LvlRewardUI : InjCoreBehaviour
{
    public const float CellStagger = 0.13f;
    public const float HopHeight = 10f;

    public List<LvlRewardCell> _cells = new();
    public CanvasGroup tint = null!;
    public Transform _cellsHolder = null!;
    public Button _rerollBtn = null!;
    public Text _rerollCostText = null!;
    public Color _notEnoughResToRerollColor = new(0.95f, 0.35f, 0.3f, 1f);
    public AudioSource? _showAudio;
    public AudioSource? _selectAudio;
    public GameObject _holder = null!;
    public Transform _chooseText = null!;

    [Inject] private LvlRewardController _lvlRewardController = null!;
    [Inject] private LevelRewardData _levelRewardData = null!;
    [Inject] private GlobalInventoryController _inventory = null!;

    /// <summary>
    /// Holds the controller's own list, not a copy; a pick is looked up in it by card index.
    /// </summary>
    private List<RewardDataBase> _rewardList = new();
    /// <summary>
    /// Resting Y of each card, taken once in Construct, so a hop cut short can't shift the card for
    /// the next offer.
    /// </summary>
    private readonly List<float> _cellHeights = new();
    private bool _isOpen;

    /// <summary>True while an offer is on show and not yet picked.</summary>
    public bool IsOpen => _isOpen;

    /// <summary>
    /// False when no reroll product is configured, which is why Reroll may treat the product as
    /// non-null after this check.
    /// </summary>
    public bool HasResToReroll =>
        _levelRewardData.RerollProduct is { } product && _inventory.Has(product, _levelRewardData.RerollCost);

    public override void Construct()
    {
        HideImmediately();
        foreach (var cell in _cells)
        {
            // Wired here because a card may not have woken yet; its own Awake then finds it done.
            cell.Wire();
            cell.OnClick.On(BtnSelected);
            _cellHeights.Add(cell.Transform.LocalPosition.Y);
        }
        _lvlRewardController.OnProvideReward.On(InitReward);
        _rerollBtn.OnClick.AddListener(Reroll);
        _holder.SetActive(false);
    }

    public void InitReward(List<RewardDataBase> rewardList)
    {
        _rewardList = rewardList;
        if (rewardList.Count == 0)
        {
            Log.Warning("[LvlRewardUI] The offer is empty; the game goes on.");
            _lvlRewardController.ToggleTime(true);
            return;
        }
        _isOpen = true;
        // Runs over cards, not rewards: with three cards and two rewards the third is switched
        // off, and rewards beyond the last card get none.
        for (int i = 0; i < _cells.Count; i++)
        {
            bool shown = i < rewardList.Count;
            _cells[i].GameObject.SetActive(shown);
            if (!shown) continue;
            var reward = rewardList[i];
            // Level 0 makes the card hide its stars, so only weapon upgrades show stars and a
            // name.
            var (name, level) = reward.Type switch
            {
                RewardType.WeaponUpgrade => (((WeaponUpgradeRewardData)reward).WeaponName ?? "", ((WeaponUpgradeRewardData)reward).TargetLvl),
                RewardType.OpenNewWeapon or RewardType.PlayerUpgrade => ("", 0),
                _ => throw new ArgumentOutOfRangeException(nameof(rewardList), reward.Type, "Unknown reward type."),
            };
            _cells[i].InitReward(reward.Description ?? "", level, reward.Sprite, RewardRareness.Common, name, reward.Type == RewardType.OpenNewWeapon);
        }
        Show();
        _rerollCostText.Color = HasResToReroll ? Color.White : _notEnoughResToRerollColor;
        _rerollCostText.Value = _levelRewardData.RerollCost.ToString();
    }

    public void Show()
    {
        _holder.SetActive(true);
        var sequence = Tween.Sequence().SetUpdate(true).SetLink(GameObject);
        float t = 0f;
        for (int i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i].Transform;
            cell.KillTweens();
            cell.LocalPosition = cell.LocalPosition with { Y = _cellHeights[i] };
            cell.LocalScale = Vector3.Zero;
            // Card i starts at 0.15 + 0.13 * i seconds, so the first three start at 0.15, 0.28 and
            // 0.41; each hop goes up and back in 0.4 s.
            sequence.Insert(t + 0.15f, cell.TweenScale(1f, 0.3f).SetEase(Ease.OutBack));
            sequence.Insert(t + 0.15f, cell.TweenLocalMoveY(_cellHeights[i] + HopHeight, 0.2f).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo));
            t += CellStagger;
        }
        ToggleTint(true);
        // Drops a fold still running from Hide, whose completion would switch the holder off under
        // the new offer.
        _cellsHolder.KillTweens();
        _cellsHolder.TweenScale(1f, 0.5f).SetEase(Ease.OutBack).SetUpdate(true).SetLink(GameObject).OnComplete(ShowRerollButton);
        _showAudio?.Play();
        _chooseText.KillTweens();
        _chooseText.LocalScale = Vector3.Zero;
        // Real time: after a reroll the game already stands still, and a scaled tween would never show the title.
        _chooseText.TweenScale(1f, 0.15f).SetEase(Ease.OutBack).SetUpdate(true).SetLink(GameObject);
    }

    public void Hide()
    {
        ToggleTint(false);
        _cellsHolder.KillTweens();
        _cellsHolder.TweenScale(0f, 0.5f).SetEase(Ease.InBack).SetUpdate(true).SetLink(GameObject).OnComplete(() => _holder.SetActive(false));
        var reroll = _rerollBtn.Transform;
        reroll.KillTweens();
        // This tween and the title's below follow game time, unlike the holder's fold, so they
        // advance only while the game runs.
        reroll.TweenScale(0f, 0.15f).SetEase(Ease.InBack).SetLink(GameObject).OnComplete(() => reroll.GameObject.SetActive(false));
        _chooseText.KillTweens();
        _chooseText.TweenScale(0f, 0.2f).SetEase(Ease.InBack).SetLink(GameObject);
    }

    public void HideImmediately()
    {
        tint.Alpha = 0f;
        tint.BlocksRaycasts = false;
        _cellsHolder.LocalScale = Vector3.Zero;
        _rerollBtn.GameObject.SetActive(false);
        _holder.SetActive(false);
    }

    public void ToggleTint(bool isEnable)
    {
        // Input switches at once while the fade takes 0.8 s, so a fading backdrop no longer
        // catches clicks.
        tint.BlocksRaycasts = isEnable;
        Tween.KillTarget(tint);
        tint.TweenFade(isEnable ? 1f : 0f, 0.8f).SetEase(Ease.OutQuad).SetUpdate(true).SetLink(GameObject);
    }

    public void BtnSelected(LvlRewardCell cell)
    {
        if (!_isOpen) return;
        int index = _cells.IndexOf(cell);
        if (index < 0 || index >= _rewardList.Count) return;
        // Closed and folded before the controller hears of the pick: if it raised another offer
        // inside that call, closing afterwards would hide the new one.
        _isOpen = false;
        Hide();
        _lvlRewardController.RewardSelected(_rewardList[index]);
        _selectAudio?.Play();
    }

    public void Reroll()
    {
        if (!_isOpen) return;
        var reroll = _rerollBtn.Transform;
        if (!HasResToReroll)
        {
            reroll.KillTweens(true);
            reroll.TweenShakePosition(0.25f, 5f, 20, 90f, false, true).SetEase(Ease.Linear).SetUpdate(true).SetLink(GameObject);
            return;
        }
        // Paid before generating, so an offer raised by that call colours its price by what is
        // left: with 30 held and a cost of 20, the remaining 10 gives the not-enough colour.
        _inventory.GetOut(_levelRewardData.RerollProduct!, _levelRewardData.RerollCost);
        reroll.KillTweens(true);
        reroll.TweenScale(0.9f, 1f).SetEase(Ease.OutSine).SetLoops(2, LoopType.Yoyo).SetUpdate(true).SetLink(GameObject);
        _lvlRewardController.GenerateReward();
    }

    /// <summary>
    /// Runs when the holder has unfolded; killing first ends a reroll pulse still playing, and the
    /// tween brings the button back to full size.
    /// </summary>
    private void ShowRerollButton()
    {
        var reroll = _rerollBtn.Transform;
        reroll.GameObject.SetActive(true);
        reroll.KillTweens();
        reroll.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true).SetLink(GameObject);
    }
}
