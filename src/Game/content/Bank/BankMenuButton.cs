using Engine.Injection;
using Engine.UI;
using GameCore.GameScene.UI;
using QueltCore.Game.Core;

namespace QueltCore.Content.Bank;

/// <summary>The bank's way back to the menu: its button leaves through the level's menu exit, once.</summary>
public class BankMenuButton : InjCoreBehaviour
{
    public Button _button = null!;

    [Inject] private MenuSceneExit _exit = null!;

    private bool _left;

    public override void Construct()
    {
        base.Construct();
        _button.OnClick.AddListener(Leave);
    }

    private void Leave()
    {
        if (_left) return;
        _left = true;
        _button.Interactable = false;
        _exit.Leave();
    }
}
