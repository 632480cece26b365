using QueltCore.Game.Levels;

namespace QueltSDK.Modules.IdleArcade.Components.Characters;

/// <summary>Root view of an idle-arcade character; its modules and body live below it.</summary>
public abstract class CharacterView : LevelItem;
