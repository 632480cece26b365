/*
 * Sets the contract for a step's three looks, which subclasses must draw; the connection hook does
 * nothing by default.
 */
using Engine.Core;

namespace QueltCore.Game.Views.UI.Controls.StepProgress.StepViews;

/// <summary>One mark of a step row.</summary>
public abstract class StepView : Behaviour
{
    public abstract void SetNotSelected(bool animate);

    public abstract void SetSelected(bool animate);

    public abstract void SetPassed(bool animate);

    public virtual void SetConnectedToNext(bool value) { }
}
