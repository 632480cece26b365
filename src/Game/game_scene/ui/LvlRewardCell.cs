using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Rewards;
using QueltSignals;

namespace GameCore.GameScene.UI;

/// <summary>
/// One card of the reward choice: the reward's description, icon and weapon name, a new-item badge, and for a weapon
/// upgrade one star per weapon level with the reached level's star pulsing. A click raises <see cref="OnClick"/>
/// with the card. There must be at least as many stars as the highest level an upgrade reaches. Its tweens run on
/// real time and end with its object.
/// </summary>
public class LvlRewardCell : Behaviour
{
    public const float DimStarAlpha = 0.2f;

    public List<Image> _stars = new();
    public List<Transform> _starsHolders = new();
    public Text _description = null!;
    public Text _weaponName = null!;
    public Button _btn = null!;
    public Image _image = null!;
    public GameObject _newTitle = null!;

    private bool _wired;

    public TheSignal<LvlRewardCell> OnClick { get; } = new();

    protected override void Awake() => Wire();

    /// <summary>Connects the button once; safe to call before the card has woken.</summary>
    public void Wire()
    {
        if (_wired) return;
        _wired = true;
        _btn.OnClick.AddListener(Click);
    }

    public void InitReward(string description, int targetLvl, Sprite? sprite, RewardRareness rareness, string weaponName, bool isNew)
    {
        _description.Value = description;
        if (targetLvl != 0) ShowStars(targetLvl);
        else
            foreach (var holder in _starsHolders) holder.GameObject.SetActive(false);
        if (sprite) _image.Sprite = sprite;
        _weaponName.Value = weaponName;
        _newTitle.SetActive(isNew);
    }

    private void ShowStars(int targetLvl)
    {
        for (int i = 0; i < _stars.Count; i++)
        {
            Tween.KillTarget(_stars[i]);
            _stars[i].Alpha = 0f;
            var holder = _starsHolders[i];
            holder.GameObject.SetActive(true);
            holder.LocalScale = System.Numerics.Vector3.Zero;
            holder.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetDelay(0.5f + 0.08f * i).SetUpdate(true).SetLink(GameObject);
        }
        int filled = Math.Min(targetLvl, _stars.Count);
        for (int i = 0; i < filled; i++) _stars[i].Alpha = 1f;
        if (filled > 0)
            _stars[filled - 1].TweenFade(DimStarAlpha, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetLink(GameObject);
    }

    private void Click() => OnClick.Dispatch(this);
}
