namespace QueltCore.Game.Misc.VirtualCamera;

/// <summary>
/// A camera switch region that makes its camera the temporary main camera instead of the active one, so switches
/// between other cameras come back to it; leaving restores the main camera. Its regions share their own count.
/// </summary>
public class VirtualCameraSwitchMainTrigger : VirtualCameraSwitchTrigger
{
    private static readonly ActionPermissionAuditor s_enterAuditor = new();

    protected override ActionPermissionAuditor enterAuditor => s_enterAuditor;

    protected override void SetActiveCamera()
    {
        if (Enter() == 1) virtualCameraController.SetTempMain(_vCam!, this);
    }

    protected override void SetActiveMainCamera()
    {
        if (Leave() == 0) virtualCameraController.ResetTempMain(_vCam!, this);
    }
}
