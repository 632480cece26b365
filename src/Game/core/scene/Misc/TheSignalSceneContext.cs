using Engine.Injection;
using QueltSignals;

namespace QueltCore.Game.Misc;

/// <summary>A signal carrying a scene's dependency-injection context.</summary>
public class TheSignalSceneContext : ASignal<SceneContext>;
