using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Services.Sharing;
using QueltCore.Game.API;
using QueltCore.Game.Settings;
using QueltCore.Game.Settings.Modules;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Opens the user-settings module's privacy-policy link in the system's browser (the default link when no module
/// is set), through the bound link opener or else the host's (headless runs record it, never launch it). The closing callback is never called: the browser gives no word when the page is closed.
/// </summary>
public class QueltPrivacyPolicyCommand : IPrivacyPolicyCommand
{
    [Inject(Optional = true)] public IUrlOpener? urlOpener { get; set; }
    [Inject(Optional = true)] public UserSettingsGCSModule? userSettings { get; set; }

    public string link
    {
        get
        {
            var module = UserSettingsModules.Resolve(userSettings);
            return module && !string.IsNullOrWhiteSpace(module!.queltPrivacyPolicyLink)
                ? module.queltPrivacyPolicyLink
                : UserSettingsGCSModule.DefaultPrivacyPolicyLink;
        }
    }

    public void OpenPrivacy()
    {
        var opener = urlOpener ?? Application.UrlOpener;
        if (!opener.OpenUrl(link)) Log.Warning($"Could not open the privacy policy \"{link}\"");
    }

    public void OpenPrivacy(Action onClose) => OpenPrivacy();
}
