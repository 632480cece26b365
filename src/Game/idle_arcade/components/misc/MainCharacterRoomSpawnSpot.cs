using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Misc;

/// <summary>Marks where the main character is placed in its room.</summary>
public class MainCharacterRoomSpawnSpot : Behaviour;
