/*
 * Holds the win and fail window delays, the overlay used while a window asset loads, and the
 * references that map window ids to prefabs.
 */
using Engine.Assets;
using Engine.Core;
using QueltCore.Game.Configs;

namespace QueltCore.Game.Settings.Modules;

public class UIWindowsGCSModule : GameCoreSettingsModule
{
    /// <summary>Seconds.</summary>
    public float winWindowShowDelay = 0.1f;

    /// <summary>Seconds.</summary>
    public float failWindowShowDelay = 0.1f;

    /// <summary>
    /// Turning this on also calls for the template below, which is none until content assigns it.
    /// </summary>
    public BoolPlatformDecoupledConfig applyOverlayScreenWhenLoadingWindowAsset = new(false);

    /// <summary>Template carrying the progress overlay screen.</summary>
    public GameObject? loadingWindowAssetOverlayScreenPrefab;

    /// <summary>
    /// Starts empty, and nothing here keeps ids unique.
    /// </summary>
    public List<UIWindowRef> prefabRefs = [];

    public override string label => "UIWindows";

    public override string description => "UI windows settings";

    [Serializable]
    public class UIWindowRef
    {
        /// <summary>The window id.</summary>
        public string? id;

        public AssetReference? prefabRef;
    }
}
