using QueltCore.Game.Core;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Settings;
using QueltSignals;

namespace QueltCore.Game.Views.UI.TransitionOverlays;

/// <summary>
/// Covers the whole screen while a scene or level loads and uncovers it when the level is ready. It starts covered
/// (after <see cref="Initialize"/>) with <see cref="active"/> false until the first show. Its animations run on
/// real time. Timing comes from its own config or, failing that, the core settings'; with neither, the defaults.
/// </summary>
public abstract class TransitionOverlay : CoreBehaviour
{
    private static TransitionOverlayDataConfig? s_defaultConfig;

    public bool _useOwnConfig;
    public TransitionOverlayDataConfig? _config;

    public readonly TheSignal onShowStart = new();
    public readonly TheSignal onShowComplete = new();
    public readonly TheSignal onHideStart = new();
    public readonly TheSignal onHideComplete = new();

    /// <summary>True from the start of a show until the end of a hide.</summary>
    public bool active { get; protected set; }

    public TransitionOverlayDataConfig config
    {
        get
        {
            var chosen = _useOwnConfig ? _config : GameCoreSettings.def?.transitionOverlay.overlayConfig;
            if (chosen) return chosen!;
            return s_defaultConfig ??= new TransitionOverlayDataConfig();
        }
    }

    /// <summary>Puts the overlay into its fully covering state.</summary>
    public abstract void Initialize();

    public abstract void Show();

    public abstract void Hide();
}
