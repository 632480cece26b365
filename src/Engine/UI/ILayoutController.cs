namespace Engine.UI;

/// <summary>Sets rectangle sizes and positions in the two set passes (horizontal first).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
