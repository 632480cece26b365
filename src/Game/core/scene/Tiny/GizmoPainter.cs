namespace QueltCore.Game.Tiny;

/// <summary>Draws editor-only guides; has no effect in the game.</summary>
public abstract class GizmoPainter : TinyBehaviour;
