using Engine.Core;
using QueltCore.Plugins.Tools.QueltTools.Enums;

namespace QueltCore.Game.Controllers.CameraFitters;

/// <summary>
/// Base of components that keep a camera fitted to the screen: <see cref="UpdateInternal"/> runs in the phase
/// named by <see cref="_updateMethod"/>, or only through <see cref="UpdateSelf"/> with <see cref="UpdateMethod.None"/>.
/// </summary>
public class CameraFitter : Behaviour
{
    public UpdateMethod _updateMethod;

    public void UpdateSelf() => UpdateInternal();

    protected virtual void UpdateInternal() { }

    protected override void Update()
    {
        if (_updateMethod == UpdateMethod.Update) UpdateInternal();
    }

    protected override void LateUpdate()
    {
        if (_updateMethod == UpdateMethod.LateUpdate) UpdateInternal();
    }

    protected override void FixedUpdate()
    {
        if (_updateMethod == UpdateMethod.FixedUpdate) UpdateInternal();
    }
}
