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

    /// <summary>Done over total; a task with nothing to do (a total of 0 or less, a free purchase) is at 0 until done, then 1.</summary>
    public float progress
    {
        get
        {
            var total = amountTotalCallback();
            if (total <= 0) return isDone ? 1f : 0f;
            return amountDone / (float)total;
        }
    }

    public void Done()
    {
        if (isDone) return;
        isDone = true;
        _amountDone = amountTotalCallback();
        DispatchChange();
    }
}
