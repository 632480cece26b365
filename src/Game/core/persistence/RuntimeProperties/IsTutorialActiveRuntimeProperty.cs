namespace QueltCore.Game.RuntimeProperties;

/// <summary>True while a tutorial runs in the scene.</summary>
public class IsTutorialActiveRuntimeProperty : AuditedBoolRuntimeProperty;
