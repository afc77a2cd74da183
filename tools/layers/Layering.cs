namespace Vorlane.Layers;

/// <summary>
/// Who may name whom, read from a file of sections such as <c>[clans]</c>, each line a chain from the bottom up:
/// <c>core &lt;- chat+progression+screens &lt;- app</c>. A name stands on everything to its left and all that stands under that.
/// Names apart on one step (<c>clans game</c>) name none of each other; names joined by <c>+</c> may name one another.
/// </summary>
internal sealed class Layering
{
    private readonly Dictionary<string, Section> sections;

    private Layering(Dictionary<string, Section> sections) => this.sections = sections;

    /// <summary>The section that describes the rooms of src/ themselves.</summary>
    public const string Rooms = "src";

    public Section? this[string name] => sections.TryGetValue(name, out var section) ? section : null;

    /// <summary>Throws <see cref="FormatException"/> with the line's number for anything it cannot read, or for a cycle.</summary>
    public static Layering Parse(string text)
    {
        var sections = new Dictionary<string, Section>(StringComparer.Ordinal);
        Section? current = null;
        var lines = text.Split('\n');
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1];
            var comment = line.IndexOf('#');
            line = (comment >= 0 ? line.Substring(0, comment) : line).Trim();
            if (line.Length == 0)
                continue;

            if (line.StartsWith("[", StringComparison.Ordinal) && line.EndsWith("]", StringComparison.Ordinal))
            {
                var name = line.Substring(1, line.Length - 2).Trim();
                if (!sections.TryGetValue(name, out current))
                    sections[name] = current = new Section(name);
                continue;
            }

            if (current is null)
                throw new FormatException($"line {number}: a chain before any [section]");
            current.AddChain(line, number);
        }

        foreach (var section in sections.Values)
            section.Close();
        return new Layering(sections);
    }

    /// <summary>The folders of one room, or the rooms of src/.</summary>
    internal sealed class Section(string name)
    {
        private readonly Dictionary<string, HashSet<string>> under = new(StringComparer.Ordinal);
        private readonly Dictionary<string, HashSet<string>> mates = new(StringComparer.Ordinal);

        public string Name => name;

        public bool Holds(string member) => under.ContainsKey(member);

        /// <summary>Whether <paramref name="from"/> may name <paramref name="to"/>; both must be held.</summary>
        public bool MayName(string from, string to) => from == to || mates[from].Contains(to) || under[from].Contains(to);

        /// <summary>Why <paramref name="from"/> may not name <paramref name="to"/>, in a few words.</summary>
        public string Why(string from, string to) => MayName(to, from) ? "which stands on it" : "which it does not stand on";

        internal void AddChain(string line, int number)
        {
            var below = new List<string>();
            foreach (var step in line.Split(["<-"], StringSplitOptions.None))
            {
                var groups = step.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
                if (groups.Length == 0)
                    throw new FormatException($"line {number}: an empty step in \"{line}\"");

                var here = new List<string>();
                foreach (var group in groups)
                {
                    var members = group.Split('+');
                    if (members.Any(member => member.Length == 0))
                        throw new FormatException($"line {number}: \"{group}\" is not a name or names joined by +");
                    foreach (var member in members)
                    {
                        Add(member).UnionWith(below);
                        mates[member].UnionWith(members);
                    }

                    here.AddRange(members);
                }

                below.AddRange(here);
            }
        }

        internal void Close()
        {
            // Until nothing changes: a name stands on all that stands under what it stands on.
            for (var grown = true; grown;)
            {
                grown = false;
                foreach (var set in under.Values)
                {
                    var count = set.Count;
                    foreach (var lower in set.ToArray())
                        set.UnionWith(under[lower]);
                    grown |= set.Count > count;
                }
            }

            foreach (var pair in under)
            {
                if (pair.Value.FirstOrDefault(lower => under[lower].Contains(pair.Key) && !mates[pair.Key].Contains(lower)) is { } both)
                    throw new FormatException($"[{name}]: {pair.Key} and {both} stand on each other");
            }
        }

        private HashSet<string> Add(string member)
        {
            if (!under.TryGetValue(member, out var set))
            {
                under[member] = set = new HashSet<string>(StringComparer.Ordinal);
                mates[member] = new HashSet<string>(StringComparer.Ordinal);
            }

            return set;
        }
    }
}
