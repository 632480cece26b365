using QueltSignals;

namespace QueltCore.Game.Misc;

public static partial class QCSgnl
{
    public static class VirtualCameraSignals
    {
        /// <summary>The camera kept active changed: the previous one (none at first) and the new one.</summary>
        public sealed class Switch : ASignal<Engine.Cameras.VirtualCamera?, Engine.Cameras.VirtualCamera?>;
    }
}
