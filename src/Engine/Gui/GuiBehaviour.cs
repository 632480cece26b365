using Engine.Core;

namespace Engine.Gui;

/// <summary>
/// A behaviour that draws in the GUI pass: <see cref="OnGui"/> runs twice a frame (layout, repaint) while it is
/// enabled and its object is live. It joins the pass when its object becomes live and leaves it when the object
/// goes dormant or is destroyed; <see cref="GuiPriority"/> is read when it joins.
/// </summary>
public abstract class GuiBehaviour : Behaviour, IGuiDrawer
{
    private IDisposable? _registration;

    /// <summary>Higher draws first; lower draws on top.</summary>
    protected virtual int GuiPriority => 0;

    public abstract void OnGui();

    internal override void HandleBecameLive()
    {
        base.HandleBecameLive();
        if (_registration is not null || _destroyed || !GameObject.IsLive) return;
        if (Hosting.EngineRuntime.Loop is null) return;
        _registration = GuiSystem.Require().Add(DrawIfEnabled, GuiPriority);
    }

    internal override void HandleBecameDormant()
    {
        base.HandleBecameDormant();
        Leave();
    }

    internal override void HandleDestroy()
    {
        base.HandleDestroy();
        Leave();
    }

    private void Leave()
    {
        _registration?.Dispose();
        _registration = null;
    }

    private void DrawIfEnabled()
    {
        if (_enabledLive) OnGui();
    }
}
