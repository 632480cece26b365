/*
 * Lets components on a step display's object reach that display and override a refresh hook that
 * does nothing by default.
 */
using Engine.Core;

namespace QueltCore.Game.Views.UI.Controls.StepProgress.Modules;

/// <summary>An add-on of a step display, refreshed after every build.</summary>
[RequireComponent(typeof(StepProgressDisplay))]
public abstract class StepProgressDisplayModule : Behaviour
{
    private StepProgressDisplay? _stepProgressDisplayCached;

    /// <summary>
    /// Looked up on first read, then again whenever the cached reference tests false.
    /// </summary>
    public StepProgressDisplay? stepProgressDisplay => _stepProgressDisplayCached ? _stepProgressDisplayCached : _stepProgressDisplayCached = GetComponent<StepProgressDisplay>();

    public virtual void Validate() { }
}
