using Engine.Core;
using QueltCore.Game.Settings;

namespace GameCore.GameScene.Configs;

/// <summary>Footsteps: the template, seconds a footstep takes to fade and a new footstep's opacity.</summary>
public class FootstepsData : SettingsSO
{
    public GameObject? _prefab;
    public float _hideTime;
    public float _initialAlpha = 1f;

    public GameObject? Prefab => _prefab;
    public float HideTime => _hideTime;
    public float InitialAlpha => _initialAlpha;
}
