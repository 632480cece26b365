using Engine.Core;
using Engine.Injection;
using Engine.UI;
using QueltCore.Game.Controllers;
using QueltCore.Game.Core;
using QueltCore.Game.DataConfigs;

namespace GameCore.GameScene.UI;

/// <summary>
/// The HUD button that opens the upgrades window on <see cref="_upgradesGroup"/> with the caption "UPGRADES",
/// pausing the game. It hides itself when injected and shows only when <see cref="Show"/> is called (the bank
/// shows it once there is something to upgrade). The scene sets <see cref="_upgradesGroup"/> and gives the object
/// a <see cref="Button"/>.
/// </summary>
[RequireComponent(typeof(Button))]
public class UpgradesButton : InjCoreBehaviour
{
    public const string Caption = "UPGRADES";

    public UpgradesGroupDataConfig? _upgradesGroup;

    private Button? _buttonCached;

    [Inject] public UpgradesWindowController upgradesWindowController = null!;

    public Button button => _buttonCached ? _buttonCached! : (_buttonCached = GetComponent<Button>())!;

    public override void Construct()
    {
        GameObject.SetActive(false);
        button.OnClick.AddListener(OnClick);
    }

    public void Show() => GameObject.SetActive(true);

    private void OnClick()
    {
        if (_upgradesGroup is null)
        {
            Engine.Diagnostics.Log.Error($"[UpgradesButton] {GameObject.Name} has no upgrades group: set _upgradesGroup in the scene.");
            return;
        }
        upgradesWindowController.RunWindow(_upgradesGroup, Caption, pause: true);
    }
}
