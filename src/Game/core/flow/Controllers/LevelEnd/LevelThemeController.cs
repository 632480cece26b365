using Engine.Diagnostics;
using Engine.Injection;
using QueltCore.Game.DataConfigs;
using QueltCore.Game.Levels;
using QueltCore.Game.SaveProperties;
using QueltCore.Game.Settings;
using QueltCore.Tools.Extensions;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Picks the level's theme: consecutive runs of <c>levelThemesStep</c> levels share one theme, cycling through the
/// theme list; a level with its own <see cref="LevelTheme"/> uses that theme instead, while the appliers still get
/// the index from the level number. The theme in use is a copy, injected, applied, and disposed with the scene.
/// A step below 1 counts as 1. With no theme (an empty list and no level theme) nothing is applied to a theme and a
/// warning is logged; the appliers still run with index 0.
/// </summary>
public class LevelThemeController : ControllerInternal, IInitializable
{
    [Inject]
    public LevelNumSaveProperty levelNum { get; set; } = null!;

    [Inject]
    public DiContainer diContainer { get; set; } = null!;

    [Inject]
    public List<ILevelThemeApplier> appliers { get; set; } = [];

    /// <summary>The theme settings: bound ones, else the game-core settings' themes.</summary>
    [Inject(Optional = true)]
    public GameCoreSettings.Themes? settings { get; set; }

    public QCTheme? theme { get; private set; }

    public void Initialize()
    {
        var themes = Settings();
        var index = levelNum.value.Repeat(themes.themes.Count, Math.Max(themes.levelThemesStep.value, 1));
        theme = GetTheme(index);
        if (theme)
        {
            diContainer.Inject(theme!);
            theme!.Apply();
        }
        else
        {
            Log.Warning("[LevelThemeController] No theme for index " + index + ".");
        }
        foreach (var applier in appliers)
            applier.Apply(index);
    }

    /// <summary>A new copy of the level's own theme, else of the listed theme at <paramref name="index"/>; none when neither exists.</summary>
    public QCTheme? GetTheme(int index)
    {
        var current = level;
        var own = current ? current!.GetComponent<LevelTheme>() : null;
        if (own && own!.theme)
            return ThemeCopier.Copy(own.theme!);
        var list = Settings().themes;
        if (index < 0 || index >= list.Count || !list[index])
            return null;
        return ThemeCopier.Copy(list[index]);
    }

    public override void Dispose()
    {
        if (theme) theme!.Dispose();
        base.Dispose();
    }

    private GameCoreSettings.Themes Settings() => settings ??= GameCoreSettings.def!.themes;
}
