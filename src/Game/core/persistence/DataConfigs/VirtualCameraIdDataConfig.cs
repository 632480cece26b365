namespace QueltCore.Game.DataConfigs;

/// <summary>Names a virtual camera.</summary>
public class VirtualCameraIdDataConfig : IdDataConfig;
