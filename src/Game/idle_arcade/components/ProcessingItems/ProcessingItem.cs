using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.ProcessingItems;

/// <summary>Marker of objects that take part in processing.</summary>
public abstract class ProcessingItem : Behaviour;
