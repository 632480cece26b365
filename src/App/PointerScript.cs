using System.Globalization;
using System.Numerics;
using Engine.Hosting;

namespace App;

/// <summary>
/// Pointer moves for a headless run to play, read from a text file: one per line, "FRAME down X Y", "FRAME move X Y"
/// or "FRAME up", with FRAME the 0-based frame before which the move happens and X, Y in screen pixels (Y up).
/// Frames never go down; blank lines are skipped. <see cref="Load"/> refuses a malformed file with a message naming
/// the line, so a bad script never starts a run.
/// Decide: a script is at most <see cref="MaxBytes"/> bytes (about 40,000 moves, ten minutes of dragging at 60 frames
/// a second) and a line at most <see cref="MaxLineLength"/> characters; a longer file or line is refused, never read
/// to its end. Only a regular file is read: a pipe or a device (a FIFO with no writer would block the start for ever,
/// /dev/zero never ends) is refused before it is opened, where the system can tell (Linux); elsewhere the size limit
/// still stops an endless device.
/// </summary>
public sealed class PointerScript
{
    /// <summary>The largest script file read, in bytes.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>The longest line read, in characters; a move needs fewer than 50.</summary>
    public const int MaxLineLength = 256;

    private readonly record struct Move(int frame, string kind, Vector2 at);

    private readonly List<Move> _moves;
    private int _next;

    private PointerScript(List<Move> moves) => _moves = moves;

    public int Count => _moves.Count;

    /// <summary>The frame of the last move (-1 for an empty script).</summary>
    public int LastFrame => _moves.Count == 0 ? -1 : _moves[^1].frame;

    /// <exception cref="FormatException">A line that is not a move, is longer than <see cref="MaxLineLength"/>, or has a frame lower than the one before.</exception>
    public static PointerScript Parse(IEnumerable<string> lines)
    {
        var moves = new List<Move>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            if (raw.Length > MaxLineLength)
                throw new FormatException($"line {number} is longer than {MaxLineLength} characters");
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

    /// <summary>The script in <paramref name="path"/>; an unreadable, malformed or oversized file, or one that is not a regular file, gives null and the reason.</summary>
    public static PointerScript? Load(string path, out string? problem)
    {
        try
        {
            problem = null;
            if (FileKind.IsKnownNotRegular(path))
                throw new FormatException("it is not a regular file (pipes and devices are not read)");
            return Parse(ReadLines(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            problem = e.Message;
            return null;
        }
    }

    // Reads one byte past the limit, so a larger file (or one still growing) is refused without reading it all.
    private static string[] ReadLines(string path)
    {
        var bytes = new byte[MaxBytes + 1];
        int read;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1))
            read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > MaxBytes) throw new FormatException($"it is larger than {MaxBytes} bytes");
        return System.Text.Encoding.UTF8.GetString(bytes, 0, read).Split('\n');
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
