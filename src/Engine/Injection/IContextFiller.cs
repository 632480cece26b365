namespace Engine.Injection;

/// <summary>A component on a context's object that adds installers to it; asked just before the context installs.</summary>
public interface IContextFiller
{
    void Fill(Context context);
}
