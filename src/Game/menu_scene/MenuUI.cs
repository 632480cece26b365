using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Core;

namespace GameCore.Menu;

/// <summary>
/// The menu's tab switcher: one window shown at a time (<see cref="_curWindow"/>). At start every tab button's click
/// is wired to <see cref="SelectWindowClick"/> and the current tab is selected. A switch is instant for the windows
/// and animated for the tabs, with one light haptic; selecting the current tab changes nothing and gives no haptic.
/// </summary>
public class MenuUI : InjCoreBehaviour
{
    public Dictionary<MenuWindowType, MenuSelectButtonUI> _windowsButtons = new();
    public Dictionary<MenuWindowType, MenuWindowUIBase> _windowsHolders = new();
    public MenuWindowType _curWindow = MenuWindowType.Main;

    [Inject(Optional = true)] private IHapticService? _haptic = null;

    public MenuWindowType curWindow => _curWindow;

    protected override void Start()
    {
        foreach (var (type, button) in _windowsButtons)
        {
            var tab = type;
            button.Btn.OnClick.AddListener(() => SelectWindowClick(tab));
        }
        if (_windowsButtons.TryGetValue(_curWindow, out var current)) current.Select();
    }

    public void SelectWindowClick(MenuWindowType type)
    {
        if (type == _curWindow) return;
        if (_windowsHolders.TryGetValue(type, out var shown)) shown.GameObject.SetActive(true);
        if (_windowsHolders.TryGetValue(_curWindow, out var hidden)) hidden.GameObject.SetActive(false);
        if (_windowsButtons.TryGetValue(type, out var selected)) selected.Select();
        if (_windowsButtons.TryGetValue(_curWindow, out var deselected)) deselected.Deselect();
        _curWindow = type;
        _haptic?.LightImpact();
    }
}
