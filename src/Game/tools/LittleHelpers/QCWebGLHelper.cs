namespace QueltCore.Plugins.Tools.QueltTools.LittleHelpers;

/// <summary>Browser-page queries; this build is not a browser build, so both answer false.</summary>
public static class QCWebGLHelper
{
    public static bool IsMobileBrowser() => false;

    public static bool WindowFocus() => false;
}
