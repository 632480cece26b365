namespace QueltCore.Game.Views.UI.Controls;

/// <summary>Uses one of its booster; pressable only with a count above 0 and a runner that is available now.</summary>
public class BoosterRunButton : BoosterButton
{
    protected override void action()
    {
        controller!.Run(id);
        hapticService?.LightImpact();
    }

    protected override void InitInternal() => _runner?.onActivityChange.On(OnActivityChange);

    protected override void ValidateInternal(bool animate)
    {
        base.ValidateInternal(animate);
        btn.Interactable = controller is not null && controller.GetAmount(id) > 0 && _runner is not null && _runner.IsAvailable();
    }

    protected override void OnDestroy()
    {
        _runner?.onActivityChange.Off(OnActivityChange);
        base.OnDestroy();
    }

    private void OnActivityChange(bool _) => ValidateInternal(false);
}
