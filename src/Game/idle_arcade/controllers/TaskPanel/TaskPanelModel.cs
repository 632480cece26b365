using Engine.Rendering;
using QueltCore.Game.Models;

namespace QueltSDK.Modules.IdleArcade.TaskPanel;

/// <summary>
/// One task of the panel: progress against a total the owner supplies. Writing <see cref="amountDone"/> and
/// <see cref="Done"/> notify change; done is reached once.
/// </summary>
public class TaskPanelModel : CoreModel
{
    public int _amountDone;
    public Sprite? icon;
    public string? description;
    public Func<int> amountTotalCallback = static () => 1;
    public Func<string> getProgressTextCallback = static () => "";
    public int reward;
    public bool isDone;
    public bool animateProgressOnUpdate = true;
    public Action? clickCallback;

    public int amountDone
    {
        get => _amountDone;
        set { _amountDone = value; DispatchChange(); }
    }

    public float progress => amountDone / (float)amountTotalCallback();

    public void Done()
    {
        if (isDone) return;
        isDone = true;
        _amountDone = amountTotalCallback();
        DispatchChange();
    }
}
