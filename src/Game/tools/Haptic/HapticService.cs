using Engine.Injection;
using QueltCore.Game.API;

namespace QueltCoreModules.QueltCore.Module.Haptic;

/// <summary>Passes feedback requests to the plug-in unless disabled; one instance for the whole run.</summary>
public sealed class HapticService : IHapticService
{
    private bool _playing;

    public bool enabled { get; set; } = true;

    public bool playing => _playing;

    /// <summary>Injection hook: listens for the plug-in's "pattern stopped" for the life of the application.</summary>
    [Inject]
    public void Construct() => HapticPlugin.HapticsStopped += () => _playing = false;

    public void Selection() => Play(HapticType.Selection);
    public void Success() => Play(HapticType.Success);
    public void Warning() => Play(HapticType.Warning);
    public void Failure() => Play(HapticType.Failure);
    public void LightImpact() => Play(HapticType.LightImpact);
    public void MediumImpact() => Play(HapticType.MediumImpact);
    public void HeavyImpact() => Play(HapticType.HeavyImpact);
    public void RigidImpact() => Play(HapticType.RigidImpact);
    public void SoftImpact() => Play(HapticType.SoftImpact);

    private void Play(HapticType type)
    {
        if (!enabled) return;
        _playing = true;
        HapticPlugin.Haptic(type, defaultToRegularVibrate: false, alsoRumble: false, host: null, controllerId: -1);
    }
}
