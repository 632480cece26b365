using Engine.Gui;
using Engine.Injection;
using QueltCore.Game.Levels;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Base of one A/B test: reads the variant number under <see cref="gameKey"/> and lets the concrete test apply it.
/// A variant number outside the test's variant names (a remote typo, a test that lost a variant) is refused with
/// an error line and variant 0 is used instead, so a bad remote value can't break the test's own lookups.
/// <see cref="DrawCheatsGUI"/> draws a variant switcher for the cheat panel; every change restarts the level
/// (through <see cref="restartLevel"/> when set, else the level manager's current level).
/// </summary>
public abstract class AbTestController : CoreController
{
    [Inject]
    public RemoteConfigsAdaptController remoteConfigsAdaptController { get; set; } = null!;

    /// <summary>Restarts the current level after a variant is changed from the cheat panel.</summary>
    public Action? restartLevel { get; set; }

    protected int variant;

    protected string[] variants = [];

    public abstract string gameKey { get; }

    public int currentVariant => variant;

    public IReadOnlyList<string> variantNames => variants;

    /// <summary>Applies the current <see cref="variant"/> and returns its display name.</summary>
    protected abstract string Process();

    /// <summary>Returns the tested feature to its default.</summary>
    protected abstract void SetDefault();

    /// <summary>Switches every tested option on at once.</summary>
    protected abstract void EnableAll();

    /// <summary>The variant names, indexed by variant number.</summary>
    protected abstract string[] GetVariants();

    public override void Construct()
    {
        base.Construct();
        variants = GetVariants() ?? [];
        variant = Checked(remoteConfigsAdaptController.GetConfigValue(gameKey, 0));
        LogVariant(Process());
    }

    /// <summary>Applies variant <paramref name="value"/>; a number outside the variant names falls back to 0.</summary>
    public void SetVariant(int value)
    {
        variant = Checked(value);
        LogVariant(Process());
    }

    public void LogVariant(string variantName) => Log(string.Format("Variant: {0} ({1})", variantName, variant));

    public void Log(string message) => Engine.Diagnostics.Log.Info("<color=#FF427C>[ABTest] " + gameKey + "</color> " + message);

    /// <summary>The variant switcher; call while the cheat panel draws.</summary>
    public void DrawCheatsGUI(float width, float height)
    {
        GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
        GuiLayout.Label(gameKey);
        GuiLayout.Label("Variant: " + (variant < variants.Length ? variants[variant] : string.Empty));
        var selected = GuiLayout.Toolbar(variant, variants, GuiLayout.Width(width));
        if (selected != variant && selected >= 0 && selected < variants.Length)
        {
            SetDefault();
            variant = selected;
            LogVariant(Process());
            RestartLevel();
        }
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Set Default"))
        {
            SetDefault();
            RestartLevel();
        }
        if (GuiLayout.Button("Enable All"))
        {
            EnableAll();
            RestartLevel();
        }
        GuiLayout.EndHorizontal();
        GuiLayout.EndVertical();
    }

    private void RestartLevel()
    {
        if (restartLevel is not null)
        {
            restartLevel();
            return;
        }
        var level = LevelManager.instance.level;
        if (level) level!.Restart();
    }

    private int Checked(int value)
    {
        if (value >= 0 && (value < variants.Length || (variants.Length == 0 && value == 0)))
            return value;
        Engine.Diagnostics.Log.Error(string.Format("[ABTest] {0}: variant {1} is out of range 0..{2}; using 0.", gameKey, value, variants.Length - 1));
        return 0;
    }
}
