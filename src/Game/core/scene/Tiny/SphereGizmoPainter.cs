namespace QueltCore.Game.Tiny;

/// <summary>Editor-only guide; nothing in the game.</summary>
public class SphereGizmoPainter : GizmoPainter;
