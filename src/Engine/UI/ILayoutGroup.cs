namespace Engine.UI;

/// <summary>A controller that lays out its children.</summary>
public interface ILayoutGroup : ILayoutController
{
}
