using Engine.Core;
using Engine.Rendering;

namespace QueltCore.Content.GameScene;

/// <summary>Turns its object to the main camera's rotation after everything moved, so world bars and numbers stay readable from any side of the planet.</summary>
public class CameraFacing : Behaviour
{
    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera) Transform.Rotation = camera!.Transform.Rotation;
    }
}
