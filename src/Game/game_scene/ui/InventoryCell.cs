using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using QueltSDK.Modules.IdleArcade.DataConfigs;

namespace GameCore.GameScene.UI;

/// <summary>
/// One product of the level's inventory strip: its icon and amount. An amount of 0 hides it; a positive amount shows
/// it again without a punch; a change while it is shown punches it.
/// </summary>
public class InventoryCell : Behaviour
{
    public Image icon = null!;
    public Text? amountText;
    public bool isShown;

    public void Init(ProductDataConfig? product)
    {
        if (product?.icon is { } sprite) icon.Sprite = sprite;
        isShown = true;
    }

    public void UpdateAmount(int amount)
    {
        if (amountText) amountText!.Value = amount.ToString();
        if (isShown && amount == 0)
        {
            isShown = false;
            GameObject.SetActive(false);
        }
        else if (!isShown && amount != 0)
        {
            isShown = true;
            GameObject.SetActive(true);
        }
        else if (isShown)
        {
            Transform.KillTweens();
            // Targets the transform, so the next punch's kill also stops this one.
            var sequence = Tween.Sequence().SetTarget(Transform).SetLink(GameObject);
            sequence.Append(Transform.TweenScale(1.2f, 0.06f).SetEase(Ease.OutSine));
            sequence.Append(Transform.TweenScale(1f, 0.08f).SetEase(Ease.InSine));
        }
    }
}
