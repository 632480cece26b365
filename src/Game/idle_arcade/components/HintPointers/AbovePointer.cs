namespace QueltSDK.Modules.IdleArcade.Components.HintPointers;

/// <summary>A pointer that sits above its target through its follow component.</summary>
public class AbovePointer : HintPointer;
