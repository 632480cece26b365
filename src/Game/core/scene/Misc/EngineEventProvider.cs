using Engine.Core;
using QueltCore.Game.Core;

namespace QueltCore.Game.Misc;

/// <summary>
/// An empty component on its own object; plain controllers run their engine routines on it.
/// Decide: the project's provider sits on a root object of its own, kept across scene loads like the project
/// context, rather than under that context: the context installs inactive, and controllers it makes start routines
/// while it does (the energy refill starts in its set-up), which an inactive object would refuse.
/// </summary>
public class EngineEventProvider : CoreBehaviour
{
    /// <summary>A provider on a new, active root object kept across scene loads; it goes with the other kept objects when the host stops.</summary>
    public static EngineEventProvider CreateKeptAlive()
    {
        var go = new GameObject(nameof(EngineEventProvider));
        DontDestroyOnLoad(go);
        return go.AddComponent<EngineEventProvider>();
    }
}
