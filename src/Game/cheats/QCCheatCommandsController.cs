using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Gui;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.Levels;
using QueltCore.Game.Models.GameCurrencies;
using QueltCore.Game.Settings;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// The cheat panel's level and currency sections: with the levels module's <c>enableCheatPanel</c>, jumps between
/// levels (the stored level number counts from 0, the field and the label from 1; every jump is clamped to 0..999
/// and restarts the level); then, for each currency module added (energy, soft, hard, XP, tickets), buttons that
/// earn fixed amounts, or, with "0", take the balance back to zero. The currency models are those of the running
/// scene's context. A level field that is not a whole number is logged and changes nothing. Does nothing without a
/// cheat panel.
/// </summary>
public class QCCheatCommandsController : CoreController
{
    public const int MaxLevelNumber = 999;

    private static readonly (string Text, double Amount)[] s_grants =
        [("+10", 10d), ("+100", 100d), ("+1k", 1000d), ("+10k", 10000d), ("+100k", 100000d), ("1m", 1000000d)];

    private string _levelNumStr = "1";

    [Inject(Optional = true)] public IDebugLogConsole? debugLogConsole { get; private set; }

    [Inject(Optional = true)] public ICheatPanelGUI? cheatPanelGUI { get; private set; }

    public LevelManager levelManager => LevelManager.instance;

    public override void Construct()
    {
        if (cheatPanelGUI is null) return;
        _levelNumStr = "1";
        cheatPanelGUI.onDraw.On(OnDraw);
    }

    private void OnDraw(float width, float height)
    {
        var settings = GameCoreNewSettings.def;
        if (settings is null) return;
        if (settings.IsLevelsModuleAdded() && settings.levels!.enableCheatPanel) DrawLevels(width);
        if (settings.IsEnergyCurrencyModuleAdded()) DrawGameCurrency<PlayerEnergyCurrencyCollectModel>(width, "Energy Currency");
        if (settings.IsSoftCurrencyModuleAdded()) DrawGameCurrency<PlayerSoftCurrencyCollectModel>(width, "Soft Currency");
        if (settings.IsHardCurrencyModuleAdded()) DrawGameCurrency<PlayerHardCurrencyCollectModel>(width, "Hard Currency");
        if (settings.IsXPCurrencyModuleAdded()) DrawGameCurrency<PlayerXPCurrencyCollectModel>(width, "XP");
        if (settings.IsTicketCurrencyModuleAdded()) DrawGameCurrency<PlayerTicketCurrencyCollectModel>(width, "Tickets");
    }

    public void DrawLevels(float width)
    {
        var levels = levelManager;
        GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
        GuiLayout.Label($"Actual level index {levels.actualLevelIndex + 1}");
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Prev Level")) SetLevel(levels.levelNumSaveProperty.value - 1);
        if (GuiLayout.Button("Restart Level")) levels.level?.Restart();
        if (GuiLayout.Button("Next Level")) SetLevel(levels.levelNumSaveProperty.value + 1);
        GuiLayout.EndHorizontal();
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Set Level")) SetLevelFromField();
        _levelNumStr = GuiLayout.TextField(_levelNumStr, GuiLayout.Width(100f));
        GuiLayout.EndHorizontal();
        GuiLayout.EndVertical();
    }

    /// <summary>The level field's text.</summary>
    public string levelNumStr
    {
        get => _levelNumStr;
        set => _levelNumStr = value ?? "";
    }

    private void SetLevelFromField()
    {
        if (!int.TryParse(_levelNumStr.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
        {
            Log.Error($"[Cheats] Level '{_levelNumStr}' is not a whole number.");
            return;
        }
        // The field counts from 1; subtract in long so int.MinValue can't wrap round to the top.
        SetLevel((int)Math.Clamp((long)number - 1, int.MinValue, int.MaxValue));
    }

    public void DrawGameCurrency<T>(float width, string label) where T : GameCurrencyCollectModel
    {
        GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
        GuiLayout.Label(label);
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("0") && Model<T>() is { } model) AddGameCurrency<T>(-model.total);
        foreach (var (text, amount) in s_grants)
            if (GuiLayout.Button(text)) AddGameCurrency<T>(amount);
        GuiLayout.EndHorizontal();
        GuiLayout.EndVertical();
    }

    public void AddGameCurrency<T>(double amount) where T : GameCurrencyCollectModel
    {
        if (Model<T>() is not { } model) return;
        model.Earn(amount, "Cheat", "AddInPanel", true);
    }

    public void SetLevel(int num)
    {
        num = Math.Clamp(num, 0, MaxLevelNumber);
        var levels = levelManager;
        levels.levelNumSaveProperty.value = num;
        levels.level?.Restart();
    }

    private T? Model<T>() where T : GameCurrencyCollectModel
    {
        // The level manager knows the level scene's context; the menu and other scenes have their own.
        Context? context = levelManager.sceneContext;
        if (!context) context = GameObject.FindFirstObjectByType<SceneContext>();
        var model = context ? context!.Container.TryResolve<T>() : null;
        if (model is null) Log.Warning($"[Cheats] No {typeof(T).Name} in this scene.");
        return model;
    }
}
