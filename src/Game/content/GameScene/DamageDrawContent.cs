using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using GameCore.GameScene.Combat.Damage;
using GameCore.GameScene.Configs;

namespace QueltCore.Content.GameScene;

/// <summary>
/// The look of floating damage numbers: a bold number that pops, rises a little over a unit in 0.6 s with some
/// spread and fades after 0.45 s; damage in warm red, heals in green. Distances are in the anchor canvas's units
/// (100 to a world unit, <see cref="CreatureParts.DamageNumbers"/>).
/// </summary>
public static class DamageDrawContent
{
    public static DamageDrawData Build() => new()
    {
        Name = nameof(DamageDrawData),
        _prefab = Template(),
        flyUpAmount = 110f,
        flyUpTime = 0.6f,
        flyEase = Ease.OutSine,
        startAlpha = 0.2f,
        appearAlphaTime = 0.08f,
        disappearAlphaTime = 0.25f,
        delayBeforeDisappear = 0.45f,
        alphaDisappearEase = Ease.InSine,
        addScaleValue = 0.35f,
        addScaleTime = 0.08f,
        shakeAmount = 8f,
        moveRandomValue = 30f,
        healColor = new Color(0.4f, 1f, 0.45f, 1f),
        dmgColor = new Color(1f, 0.42f, 0.3f, 1f),
    };

    private static GameObject Template()
    {
        var root = GameObject.CreateTemplate("DamageNumber", false);
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(220f, 70f);
        var text = root.AddComponent<DamageVisualItem>();
        text.FontSize = 46f;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return root;
    }
}
