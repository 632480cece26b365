/*
 * Holds the settings for floating damage and heal numbers, with defaults for everything but the
 * prefab; it contains no animation logic itself.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>The look of floating damage and heal numbers; times in seconds.</summary>
public class DamageDrawData : SettingsSO
{
    public GameObject? _prefab;
    public float flyUpAmount = 1f;
    public float flyUpTime = 0.6f;
    public Ease flyEase = Ease.OutSine;
    /// <summary>
    /// Has no initializer, so it defaults to 0, which is fully transparent.
    /// </summary>
    public float startAlpha;
    public float appearAlphaTime = 0.1f;
    public float disappearAlphaTime = 0.2f;
    public float delayBeforeDisappear = 0.4f;
    public Ease alphaDisappearEase = Ease.Linear;
    public float addScaleValue = 0.2f;
    public float addScaleTime = 0.1f;
    public float shakeAmount = 10f;
    public float moveRandomValue = 0.3f;
    public Color healColor = Color.Green;
    public Color dmgColor = Color.Red;

    /// <summary>
    /// Null until a prefab is assigned to the field, so readers must allow for that.
    /// </summary>
    public GameObject? Prefab => _prefab;
}
