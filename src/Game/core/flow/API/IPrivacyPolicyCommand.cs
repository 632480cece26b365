namespace QueltCore.Game.API;

/// <summary>Opens the privacy policy.</summary>
public interface IPrivacyPolicyCommand
{
    void OpenPrivacy();

    /// <param name="onClose">Meant for when the page is closed; implementations may never call it.</param>
    void OpenPrivacy(Action onClose);
}
