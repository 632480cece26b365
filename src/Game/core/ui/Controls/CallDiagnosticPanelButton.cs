using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using QueltCore.Game.API;
using QueltCore.Game.Core;

namespace QueltCore.Game.Views.UI.Controls;

/// <summary>
/// Opens the diagnostic panel. Each time its object is enabled it shows, revealing itself after
/// <see cref="_showDelay"/> real seconds when that is set; disabling it cancels a pending reveal and the click.
/// </summary>
[RequireComponent(typeof(Button))]
public class CallDiagnosticPanelButton : InjCoreBehaviour
{
    public float _showDelay;

    private Button? _buttonCached;
    private bool _showed;

    [Inject(Optional = true)] public IDiagnosticPanelGUI? diagnosticPanelGUI { get; private set; }

    public Button button => _buttonCached ? _buttonCached! : (_buttonCached = GetComponent<Button>())!;

    protected override void OnEnable() => Show();

    protected override void OnDisable() => Hide();

    public void Show()
    {
        if (_showed) return;
        _showed = true;
        if (_showDelay > 0f)
        {
            Transform.LocalScale = Vector3.Zero;
            Tween.DelayedCall(_showDelay, () => Transform.LocalScale = Vector3.One, true).SetId(this).SetLink(GameObject);
        }
        button.OnClick.AddListener(OnClick);
    }

    public void Hide()
    {
        if (!_showed) return;
        _showed = false;
        Tween.Kill(this);
        button.OnClick.RemoveListener(OnClick);
    }

    private void OnClick() => diagnosticPanelGUI?.SetActive(true);
}
