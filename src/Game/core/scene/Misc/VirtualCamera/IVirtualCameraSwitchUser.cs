namespace QueltCore.Game.Misc.VirtualCamera;

/// <summary>Marks an object (tagged "VirtualCameraSwitchUser") whose entry into a camera switch region changes the view.</summary>
public interface IVirtualCameraSwitchUser;
