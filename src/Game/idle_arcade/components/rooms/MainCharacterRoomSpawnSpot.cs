using Engine.Core;

namespace QueltSDK.Modules.IdleArcade.Components.Rooms;

/// <summary>Marks where the main character is placed in a room at scene start.</summary>
public class MainCharacterRoomSpawnSpot : Behaviour;
