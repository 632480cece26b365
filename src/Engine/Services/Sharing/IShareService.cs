namespace Engine.Services.Sharing;

/// <summary>Hands one file to the platform's sharing, with a message and a title for the share sheet.</summary>
public interface IShareService
{
    ShareResult ShareFile(string filePath, string message, string title);
}
