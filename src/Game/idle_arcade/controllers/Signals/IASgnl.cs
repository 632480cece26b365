/*
 * Groups the module's signals by topic in nested static classes; each signal is an empty class
 * whose base type fixes what a dispatch carries. The class itself is the key given to the hub, so
 * equal names in different groups are separate signals: MiniGameSignals.Interact and
 * ProductStorageSignals.Interact share neither listeners nor payload. Changing a base type's
 * arguments changes what dispatchers must pass and listeners receive.
 */
using System.Numerics;
using QueltSDK.Modules.IdleArcade.Components.MiniGames;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using QueltSDK.Modules.IdleArcade.Components.Rooms;
using QueltSDK.Modules.IdleArcade.Models;
using QueltSignals;

namespace QueltSDK.Modules.IdleArcade.Signals;

/// <summary>
/// The idle-arcade module's signal types. Declarations only: fetch the one instance of a type from the hub in scope
/// (<see cref="SignalHub.Get{TSignal}"/>); a room hub forwards only the signals its installer marks to the scene hub.
/// </summary>
public static class IASgnl
{
    public static class Misc
    {
        public sealed class DropAll : ASignal;
        /// <summary>
        /// CollectingModuleController dispatches this with the position of the full carrier's
        /// container, and only while its dispatchMaxThroughHub is true.
        /// </summary>
        public sealed class Max : ASignal<Vector3>;
        public sealed class Enough : ASignal<Vector3>;
    }

    public static class RoomSignals
    {
        public sealed class Activate : ASignal<Room>;
    }

    public static class VisitorStackingSignals
    {
        public sealed class Start : ASignal<VisitorCharacterModel>;
        public sealed class Complete : ASignal<VisitorCharacterModel>;
    }

    public static class GraduallyPayingSignals
    {
        public sealed class Run : ASignal;
        public sealed class Stop : ASignal;
    }

    public static class VisitorEscapeSignals
    {
        public sealed class TimesUp : ASignal<VisitorCharacterModel>;
    }

    public static class MainCharacterSignals
    {
        public sealed class ChangeRoom : ASignal<Room>;
    }

    public static class VisitorSignals
    {
        public sealed class Spawn : ASignal<VisitorCharacterModel>;
        public sealed class Enter : ASignal<VisitorCharacterModel>;
        public sealed class ReachedWaitSpot : ASignal<VisitorCharacterModel>;
        /// <summary>
        /// Both arguments are character models, the interactor first and the visitor second;
        /// handlers must keep that order.
        /// </summary>
        public sealed class Stack : ASignal<InteractorCharacterModel, VisitorCharacterModel>;
        public sealed class Drop : ASignal<VisitorCharacterModel>;
        public sealed class Operate : ASignal<VisitorCharacterModel>;
        public sealed class StartProcessing : ASignal<VisitorCharacterModel>;
        public sealed class StopProcessing : ASignal<VisitorCharacterModel>;
        public sealed class AcceptProduct : ASignal<VisitorCharacterModel, ProductView>;
    }

    public static class MiniGameSignals
    {
        public sealed class Interact : ASignal<MiniGameView>;
        public sealed class Play : ASignal<MiniGameView>;
        public sealed class Stop : ASignal<MiniGameView>;
    }

    public static class ProductStorageSignals
    {
        public sealed class Interact : ASignal<InteractorCharacterModel, ProductStorage>;
        /// <summary>
        /// Carries the same pair as Interact, so a listener can match the end of an interaction to
        /// its character and storage.
        /// </summary>
        public sealed class StopInteraction : ASignal<InteractorCharacterModel, ProductStorage>;
    }
}
