/*
 * Declares signals as empty sealed classes, grouped by the part of the game they concern. The
 * class itself is the key, so two signals with the same payload stay separate channels, and the
 * type arguments fix what a handler receives and in which order. Names recur between groups, as
 * ShowStart does, so the enclosing group is part of a signal's identity. The outer class is
 * partial and can gain groups elsewhere, but a group declared here can only grow here.
 */
using QueltCore.Game.Components;
using QueltCore.Game.Components.GameCurrencies;
using QueltCore.Game.Components.GameCurrencies._3DViews;
using QueltCore.Game.Levels;
using QueltCore.Game.States;
using QueltCore.Game.Views.UI.Windows;
using QueltSignals;

namespace QueltCore.Game.Misc;

/// <summary>The framework's scene-level signal types, fetched from a scene hub by type.</summary>
public static partial class QCSgnl
{
    public static class StateMachineSignals
    {
        /// <summary>
        /// Carries a single state, unlike the camera signal of the same name, which passes the
        /// previous and the new one; a handler that needs both states has to remember the last.
        /// </summary>
        public sealed class Switch : ASignal<State>;
    }

    /// <summary>
    /// These share one base and so one payload shape; changing TheSignalLevel changes what handlers
    /// of all of them receive.
    /// </summary>
    public static class LevelSignals
    {
        public sealed class Ready : TheSignalLevel;
        public sealed class Play : TheSignalLevel;
        public sealed class Win : TheSignalLevel;
        public sealed class Finish : TheSignalLevel;
        public sealed class Fail : TheSignalLevel;
        public sealed class Next : TheSignalLevel;
        public sealed class Restart : TheSignalLevel;
        public sealed class Skip : TheSignalLevel;
        public sealed class SetStage : TheSignalLevel;
    }

    public static class FinishTriggerSignals
    {
        public sealed class Reached : ASignal<IFinisher>;
    }

    public static class LevelItemSignals
    {
        public sealed class Destroy : ASignal<LevelItem>;
    }

    public static class ITransitionOverlaySignals
    {
        public sealed class ShowStart : ASignal;
        public sealed class ShowComplete : ASignal;
        public sealed class HideStart : ASignal;
        public sealed class HideComplete : ASignal;
    }

    public static class IUIWindowSignals
    {
        public sealed class Created : ASignal<IUIWindow>;
        public sealed class ShowStart : ASignal<IUIWindow>;
        public sealed class ShowComplete : ASignal<IUIWindow>;
        public sealed class HideStart : ASignal<IUIWindow>;
        public sealed class HideComplete : ASignal<IUIWindow>;
    }

    /// <summary>
    /// The payloads are all a plain bool, so subscribing to the wrong one of these still compiles.
    /// </summary>
    public static class UserSettingsSignals
    {
        public sealed class SwitchMusic : ASignal<bool>;
        public sealed class SwitchSounds : ASignal<bool>;
        public sealed class SwitchHaptic : ASignal<bool>;
        public sealed class SwitchJoystickVisibility : ASignal<bool>;
    }

    public static class GameCurrencySignals
    {
        /// <summary>
        /// The shortage signals carry nothing: which currency ran short is told by the type alone,
        /// so a new currency needs a type of its own.
        /// </summary>
        public sealed class NoEnoughEnergy : ASignal;
        public sealed class NoEnoughSoft : ASignal;
        public sealed class NoEnoughHard : ASignal;
        public sealed class NoEnoughXp : ASignal;
        public sealed class NoEnoughTickets : ASignal;
        public sealed class Pick : ASignal<GameCurrency3DView, GameCurrencyConsumer>;
    }

    public static class ReviveSignals
    {
        public sealed class Apply : ASignal;
        public sealed class Cancel : ASignal;
    }

    /// <summary>
    /// Here the string payload tells boosters apart, not the type, so a handler interested in one
    /// booster must compare it.
    /// </summary>
    public static class BoosterSignals
    {
        public sealed class Earn : ASignal<string>;
        public sealed class Run : ASignal<string>;
    }

    /// <summary>
    /// Availability is split into two types instead of one bool, so a handler that follows both
    /// changes subscribes twice.
    /// </summary>
    public static class UpgradesSignals
    {
        public sealed class UpgradeIsAvailable : ASignal;
        public sealed class UpgradeIsNotAvailable : ASignal;
    }
}
