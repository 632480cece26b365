using QueltCore.Game.States;
using QueltSignals;

namespace QueltCore.Game.Misc;

/// <summary>The framework's scene-level signal types, fetched from a scene hub by type.</summary>
public static class QCSgnl
{
    public static class StateMachineSignals
    {
        public sealed class Switch : ASignal<State>;
    }

    public static class ITransitionOverlaySignals
    {
        public sealed class ShowStart : ASignal;
        public sealed class ShowComplete : ASignal;
        public sealed class HideStart : ASignal;
        public sealed class HideComplete : ASignal;
    }

    public static class UserSettingsSignals
    {
        public sealed class SwitchMusic : ASignal<bool>;
        public sealed class SwitchSounds : ASignal<bool>;
        public sealed class SwitchHaptic : ASignal<bool>;
        public sealed class SwitchJoystickVisibility : ASignal<bool>;
    }

    public static class GameCurrencySignals
    {
        public sealed class NoEnoughEnergy : ASignal;
        public sealed class NoEnoughSoft : ASignal;
        public sealed class NoEnoughHard : ASignal;
        public sealed class NoEnoughXp : ASignal;
        public sealed class NoEnoughTickets : ASignal;
    }

    public static class ReviveSignals
    {
        public sealed class Apply : ASignal;
        public sealed class Cancel : ASignal;
    }

    public static class BoosterSignals
    {
        public sealed class Earn : ASignal<string>;
        public sealed class Run : ASignal<string>;
    }

    public static class UpgradesSignals
    {
        public sealed class UpgradeIsAvailable : ASignal;
        public sealed class UpgradeIsNotAvailable : ASignal;
    }
}
