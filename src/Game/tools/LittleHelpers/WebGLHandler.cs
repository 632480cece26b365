namespace QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

/// <summary>Receiver of browser-page messages; it has nothing to receive on this platform.</summary>
public sealed class WebGLHandler
{
}
