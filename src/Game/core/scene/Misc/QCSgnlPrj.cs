using QueltSignals;

namespace QueltCore.Game.Misc;

/// <summary>The framework's project-level signal types, fetched from the project hub.</summary>
public static class QCSgnlPrj
{
    public static class BaseSignals
    {
        public sealed class SceneLoad : ASignal;
    }
}
