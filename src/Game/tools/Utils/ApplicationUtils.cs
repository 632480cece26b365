/*
 * Forwards a quit request and its exit code to the engine.
 */
using Engine.Core;

namespace QueltCore.Tools.Utils;

public static class ApplicationUtils
{
    public static void Quit(int exitCode = 0) => Application.Quit(exitCode);
}
