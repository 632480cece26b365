using Engine.Core;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Components.Misc;

/// <summary>
/// Tells plain controllers that the application is ending (a closed window, the game's quit, a stop signal or the
/// last frame of a limited run), while every object and tween still lives, so what is in the air can be saved.
/// A relay lives on an object of the scene; one per object is enough for any number of listeners.
/// </summary>
public class ApplicationQuitRelay : Behaviour
{
    public TheSignal onQuit { get; } = new();

    /// <summary>The relay on <paramref name="host"/>, added when it has none.</summary>
    public static ApplicationQuitRelay On(GameObject host) => host.GetComponent<ApplicationQuitRelay>() ?? host.AddComponent<ApplicationQuitRelay>();

    protected override void OnApplicationQuit() => onQuit.Dispatch();
}
