namespace GameCore.GameScene.Extraction;

/// <summary>Where a level's extraction stands; <see cref="Won"/> and <see cref="Lost"/> are final.</summary>
public enum ExtractionState
{
    /// <summary>The ship brings the character down; the level's road has begun.</summary>
    Entrance,

    /// <summary>The ship is gone; the level goes on until the first boss dies.</summary>
    Fighting,

    /// <summary>The ship stands at a landing point and the countdown runs.</summary>
    Extraction,

    Won,

    /// <summary>The countdown ran out or the character died.</summary>
    Lost,
}
