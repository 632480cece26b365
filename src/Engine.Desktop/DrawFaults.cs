using Engine.Diagnostics;

namespace Engine.Desktop;

/// <summary>
/// Reports draw commands that threw. Each command is drawn on its own, so one that fails is skipped and the rest of
/// the frame still draws; the first failure of each kind is logged as one error line, later ones of that kind are
/// dropped until <see cref="Reset"/>, so a command that fails every frame does not flood the log.
/// </summary>
internal sealed class DrawFaults<TKind>(string tag) where TKind : notnull
{
    private readonly HashSet<TKind> _logged = new();

    public void Report(TKind kind, Exception e)
    {
        if (_logged.Add(kind)) Log.Error($"[{tag}] A {kind} command could not be drawn and is skipped: {e.GetType().Name}: {e.Message}");
    }

    public void Reset() => _logged.Clear();
}
