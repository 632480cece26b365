namespace Engine.UI;

public enum ScrollMovementType
{
    /// <summary>The content may be dragged anywhere.</summary>
    Unrestricted,

    /// <summary>The content stays over the viewport: its edges never come inside the view.</summary>
    Clamped,
}
