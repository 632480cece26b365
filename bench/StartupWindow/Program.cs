using Raylib_cs;

namespace StartupWindow;

/// <summary>
/// The floor of the App's start-up measure: a bare window of the App's default size, opened, drawn once and closed,
/// built like the App (same SDK, configuration and window library). Time both as whole processes; the App with
/// "--quit-at-menu" stops on the first frame its menu takes input.
/// </summary>
public static class Program
{
    public static int Main()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Quelt");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(15, 18, 40, 255));
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
