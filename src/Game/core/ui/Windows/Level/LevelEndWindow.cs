using Engine.Events;
using Engine.Tweening;
using QueltSignals;

namespace QueltCore.Game.Views.UI.Windows.Level;

/// <summary>
/// A window shown when a level ends. A primary click anywhere on it raises <see cref="onClick"/> once the window
/// has fully appeared (group alpha 1) and while <see cref="allowOnClick"/> holds; the level-end controller turns
/// that click into the next level or a restart. Starts inactive; the show switches it on.
/// </summary>
public abstract class LevelEndWindow : GlassUIWindow, IPointerClickHandler, ILevelEndWindow
{
    public readonly TheSignal onClick = new();

    public bool allowOnClick = true;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(false);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!allowOnClick || eventData.Button != InputButton.Left || _group.Alpha < 1f) return;
        onClick.Dispatch();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Tween.Kill(this);
    }
}
