using Vorlane.Server.Storage;

namespace Vorlane.Server.Protocol;

/// <summary>
/// The questions held now, each waiting for a commit that moves one of its topics (<see cref="Database.Moved"/>), and at most
/// <see cref="MostPerHolder"/> of them for one holder: a game asks one question at a time, so an older one of the same player is
/// one that its game has given up, such as a chat left and opened again, or another game of hers, which is answered and asks again.
/// A question counts for its holder only once its first reading, its signature included, has held.
/// </summary>
internal sealed class HeldQuestions
{
    public const int MostPerHolder = 1;

    private readonly Lock gate = new();
    private readonly Dictionary<string, List<Question>> byHolder = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<Question>> byTopic = new(StringComparer.Ordinal);
    // Those reading now, whose topics are not yet known: any move wakes them.
    private readonly HashSet<Question> reading = [];

    public HeldQuestions(Database database) => database.Moved += Wake;

    /// <summary>A question about to read: woken by any commit until it has read and names its topics (<see cref="Waits"/>).</summary>
    public void Reads(Question question)
    {
        question.Arm();
        lock (gate)
        {
            Forget(question);
            reading.Add(question);
        }
    }

    /// <summary>A question that has read and is held until one of its topics moves.</summary>
    public void Waits(Question question, IReadOnlyList<string> topics)
    {
        lock (gate)
        {
            reading.Remove(question);
            question.Topics = topics;
            foreach (var topic in topics)
            {
                if (!byTopic.TryGetValue(topic, out var waiting))
                    byTopic[topic] = waiting = [];
                waiting.Add(question);
            }
        }
    }

    /// <summary>Counts the question for its holder, ending the oldest of those held beyond the bound, which answer as they stand.</summary>
    public void Hold(Question question, string holder)
    {
        lock (gate)
        {
            if (!byHolder.TryGetValue(holder, out var held))
                byHolder[holder] = held = [];
            question.Holder = holder;
            held.Add(question);
            while (held.Count > MostPerHolder)
            {
                held[0].End();
                held.RemoveAt(0);
            }
        }
    }

    /// <summary>The question has been answered, or its asker has gone.</summary>
    public void Release(Question question)
    {
        lock (gate)
        {
            reading.Remove(question);
            Forget(question);
            if (question.Holder is { } holder && byHolder.TryGetValue(holder, out var held) && held.Remove(question) && held.Count == 0)
                byHolder.Remove(holder);
        }
    }

    private void Forget(Question question)
    {
        foreach (var topic in question.Topics)
        {
            if (byTopic.TryGetValue(topic, out var waiting) && waiting.Remove(question) && waiting.Count == 0)
                byTopic.Remove(topic);
        }

        question.Topics = [];
    }

    /// <summary>On the writer's thread, after a commit.</summary>
    private void Wake(IReadOnlyCollection<string> topics)
    {
        lock (gate)
        {
            foreach (var question in reading)
                question.Wake();
            foreach (var topic in topics)
            {
                if (byTopic.TryGetValue(topic, out var waiting))
                {
                    foreach (var question in waiting)
                        question.Wake();
                }
            }
        }
    }

    /// <summary>One held question: woken by a move of its topics, and ended for good by a newer question of its holder.</summary>
    internal sealed class Question
    {
        private readonly TaskCompletionSource ending = New();
        private TaskCompletionSource woken = New();

        public bool Ended => ending.Task.IsCompleted;

        /// <summary>Done once a newer question of its holder has ended it.</summary>
        public Task Ending => ending.Task;

        /// <summary>Done at the first move since the question last began to read, or at its end.</summary>
        public Task Woken => Volatile.Read(ref woken).Task;

        internal IReadOnlyList<string> Topics { get; set; } = [];

        internal string? Holder { get; set; }

        /// <summary>Before each reading, so that no commit between the reading's snapshot and its waiting goes unseen.</summary>
        internal void Arm() => Volatile.Write(ref woken, New());

        internal void Wake() => Volatile.Read(ref woken).TrySetResult();

        internal void End()
        {
            ending.TrySetResult();
            Wake();
        }

        private static TaskCompletionSource New() => new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
