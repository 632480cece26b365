using Engine.Injection;
using QueltCore.Game.Core;
using QueltCore.Game.Presenters;

namespace QueltCore.Game.Views.UI.BunchPopUpsMoveAnimations;

/// <summary>A named place in the UI that bursts pop-ups of one kind and flies them with its animation.</summary>
public class BunchPopUpsAnimationArea : InjCoreBehaviour
{
    internal string _id = "";
    internal BunchPopUpsMoveAnimation? _animation;
    /// <summary>The pop-up class to spawn; a <see cref="Views.UI.PopUps.PopUpView"/> kind.</summary>
    internal Type? _popUpTypeRef;
    internal bool _enablePopUpId;
    internal string _popUpId = "";

    [Inject] public BunchPopUpsMoveAnimationPresenter presenter { get; private set; } = null!;

    public string id => _id;

    public BunchPopUpsMoveAnimation? animation => _animation;

    public Type? popUpTypeRef => _popUpTypeRef;

    public string? popUpId => _enablePopUpId ? _popUpId : null;

    public override void Construct() => presenter.AddArea(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        presenter?.RemoveArea(this);
    }
}
