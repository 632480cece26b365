namespace Engine.Characters;

/// <summary>Where a character's up direction comes from.</summary>
public enum CharacterUpMode
{
    /// <summary>The direction from the world origin to the character: walking on a planet centred at the origin.</summary>
    FromOrigin = 0,

    /// <summary>The world's +Y axis: walking on flat ground anywhere in the world.</summary>
    World = 1,
}
