using System.Text;

namespace Vorlane.App;

/// <summary>Breaks a message into lines for a window that does not wrap text itself, as the system's message boxes do not.</summary>
public static class MessageLines
{
    /// <summary>
    /// Lines of at most <paramref name="columns"/> characters, broken at spaces. A longer word, such as a path, is broken after a
    /// slash or a hyphen where it has one, and anywhere else where it has none.
    /// </summary>
    public static string Wrap(string message, int columns)
    {
        columns = Math.Max(columns, 8);
        var lines = new List<string>();
        foreach (var paragraph in message.ReplaceLineEndings("\n").Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var rest = word;
                while (rest.Length > 0)
                {
                    var room = columns - line.Length - (line.Length > 0 ? 1 : 0);
                    if (rest.Length <= room)
                    {
                        line.Append(line.Length > 0 ? " " : "").Append(rest);
                        break;
                    }

                    // A word that fits a line of its own starts one; a longer one fills this line, unless little is left of it.
                    if (line.Length > 0 && (rest.Length <= columns || room < columns / 4))
                    {
                        lines.Add(line.ToString());
                        line.Clear();
                        continue;
                    }

                    var cut = BreakWithin(rest, room);
                    line.Append(line.Length > 0 ? " " : "").Append(rest[..cut]);
                    lines.Add(line.ToString());
                    line.Clear();
                    rest = rest[cut..];
                }
            }

            lines.Add(line.ToString());
        }

        return string.Join('\n', lines);
    }

    /// <summary>How much of <paramref name="word"/> goes on a line with room for <paramref name="room"/> characters.</summary>
    private static int BreakWithin(string word, int room)
    {
        var after = word.AsSpan(0, room).LastIndexOfAny('/', '\\', '-');
        return after > 0 ? after + 1 : room;
    }
}
