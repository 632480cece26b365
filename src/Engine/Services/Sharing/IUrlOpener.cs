namespace Engine.Services.Sharing;

/// <summary>Opens a web or mail link in the system's handler. Returns whether it was handed over.</summary>
public interface IUrlOpener
{
    bool OpenUrl(string url);
}
