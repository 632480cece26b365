using System.Globalization;
using System.Numerics;
using Engine.Hosting;

namespace App;

/// <summary>
/// Pointer moves for a headless run to play, read from a text file: one per line, "FRAME down X Y", "FRAME move X Y"
/// or "FRAME up", with FRAME the 0-based frame before which the move happens and X, Y in screen pixels (Y up).
/// Frames never go down; blank lines are skipped. <see cref="Load"/> refuses a malformed file with a message naming
/// the line, so a bad script never starts a run.
/// </summary>
public sealed class PointerScript
{
    private readonly record struct Move(int frame, string kind, Vector2 at);

    private readonly List<Move> _moves;
    private int _next;

    private PointerScript(List<Move> moves) => _moves = moves;

    public int Count => _moves.Count;

    /// <summary>The frame of the last move (-1 for an empty script).</summary>
    public int LastFrame => _moves.Count == 0 ? -1 : _moves[^1].frame;

    /// <exception cref="FormatException">A line that is not a move, or a frame lower than the one before.</exception>
    public static PointerScript Parse(IEnumerable<string> lines)
    {
        var moves = new List<Move>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
                throw new FormatException($"line {number}: '{line}' is not 'FRAME down|move X Y' or 'FRAME up'");
            if (moves.Count > 0 && frame < moves[^1].frame)
                throw new FormatException($"line {number}: frame {frame} comes before frame {moves[^1].frame}");
            var at = Vector2.Zero;
            switch (parts[1])
            {
                case "up" when parts.Length == 2:
                    break;
                case "down" or "move" when parts.Length == 4
                    && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y):
                    at = new Vector2(x, y);
                    break;
                default:
                    throw new FormatException($"line {number}: '{line}' is not 'FRAME down|move X Y' or 'FRAME up'");
            }
            moves.Add(new Move(frame, parts[1], at));
        }
        return new PointerScript(moves);
    }

    /// <summary>The script in <paramref name="path"/>; an unreadable or malformed file gives null and the reason.</summary>
    public static PointerScript? Load(string path, out string? problem)
    {
        try
        {
            problem = null;
            return Parse(File.ReadLines(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Plays every move due before frame <paramref name="frame"/> on <paramref name="host"/>'s pointer 0.</summary>
    public void Apply(HeadlessHost host, int frame)
    {
        for (; _next < _moves.Count && _moves[_next].frame <= frame; _next++)
        {
            var move = _moves[_next];
            switch (move.kind)
            {
                case "down": host.PointerDown(move.at); break;
                case "move": host.PointerMove(move.at); break;
                default: host.PointerUp(); break;
            }
        }
    }
}
