namespace Engine.UI;

/// <summary>Told when a rectangle's size changed (layout groups and fitters re-run).</summary>
internal interface IRectDimensionsListener
{
    void OnRectDimensionsChanged();
}
