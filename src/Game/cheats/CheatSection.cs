using Engine.Core;
using Engine.Diagnostics;
using Engine.Gui;
using QueltCore.Game.API;
using QueltSignals.Api;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// How a module adds its own section to the cheat (or diagnostic) panel: <see cref="Add"/> subscribes a draw method
/// to the panel's <c>onDraw</c> at a priority (higher draws first), wrapped in a vertical group in the "Box" style as
/// wide as the panel's room, and isolated: a section that throws is logged once per pass ("Can't draw {name}.", then
/// the exception) and the sections after it still draw. With no panel (the tools are off) it does nothing and gives
/// null. Tied to <paramref name="owner"/>: once that object is destroyed the section is no longer drawn.
/// </summary>
public static class CheatSection
{
    /// <summary>Subscribes <paramref name="draw"/> (given the room's width) as the section <paramref name="name"/>.</summary>
    public static ISignalCallback? Add(IPanelGUI? panel, string name, Action<float> draw, int priority = 0, EngineObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(draw);
        if (panel is null) return null;
        var section = new Section(name, draw, owner);
        var callback = panel.onDraw.On(section.Draw).Priority(priority);
        // Dropped from the panel once the owner is gone, not only skipped.
        if (owner is not null) callback.OffWhen(() => !owner);
        return callback;
    }

    private sealed class Section(string name, Action<float> draw, EngineObject? owner)
    {
        private readonly bool _owned = owner is not null;

        public void Draw(float width, float height)
        {
            if (_owned && !owner) return;
            GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
            try
            {
                draw(width);
            }
            catch (Exception e)
            {
                // One broken section must not take the rest of the panel down with it.
                Log.Error($"Can't draw {name}.");
                Log.Exception(e);
            }
            GuiLayout.EndVertical();
        }
    }
}
