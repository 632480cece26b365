using QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Base;

namespace QueltSDK.Modules.IdleArcade.Components.Characters.Modules.Sensors;

/// <summary>Base of the modules through which an interactor finds interaction items around it.</summary>
public abstract class InteractorCharacterSensorModule : InteractorCharacterModule;
