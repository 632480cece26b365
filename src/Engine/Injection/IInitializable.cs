namespace Engine.Injection;

/// <summary>Called once by its context after every binding was installed and the roots resolved.</summary>
public interface IInitializable
{
    void Initialize();
}
