namespace QueltSDK.Modules.IdleArcade.Components.Units;

/// <summary>
/// The appear animation of a unit's work section: <paramref name="onStart"/> runs when it starts and
/// <paramref name="onComplete"/> when it ends (both once; at once one after the other for an instant animation).
/// </summary>
public interface IWorkSectionAppearAnimation
{
    void Play(Action onStart, Action onComplete);
}
