/*
 * Collects log entries and shows the newest of them with a count of problems. OnWritten can run on
 * a worker, so it only queues the entry and wakes the loop; OnUpdate then moves the queue into
 * lines and refreshes the widgets. Refresh adds the missing rows while the sheet is open, and
 * Relist drops the rows first to build them anew. A line owns its row, so removing a line must
 * drop the row too.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Vorlane.GameCore.Features.DebugMode;

/// <summary>The widgets of a <see cref="LogConsole"/>.</summary>
public sealed record LogConsoleParts(
    Button Tab, Label ProblemCount, CanvasGroup Sheet, ScrollView List, SceneObject Empty,
    Toggle OnlyProblems, Button Copy, Button Clear, Button Close);

/// <summary>
/// The newest lines of the log, over the game: a tab at the screen's edge counts warnings and errors, and opens a sheet that lists them all.
/// Rows are made only while the sheet is open, the newest on top.
/// </summary>
public sealed class LogConsole(LogConsoleParts parts, Func<string, LogEntry, SceneObject> rowTemplate) : Component
{
    private const int MostLines = 200;
    private const int MostCounted = 99;

    // Workers write to the log too.
    private readonly ConcurrentQueue<Line> arrived = new();
    private readonly Queue<Line> lines = new();
    /// <summary>
    /// Counted since the last Clear; a problem pushed out by newer lines stays in the number.
    /// </summary>
    private int problems;
    private bool isOpen;

    private IEnumerable<Line> Listed => lines.Where(line => line.IsProblem || !parts.OnlyProblems.IsOn);

    protected override void OnCreate()
    {
        Log.Written += OnWritten;
        parts.Tab.Clicked += () => SetOpen(true);
        parts.Close.Clicked += () => SetOpen(false);
        parts.OnlyProblems.Changed += _ => Relist();
        // Copies what passes the filter, oldest first, the reverse of the sheet's order.
        parts.Copy.Clicked += () =>
            Application.Clipboard = string.Join('\n', Listed.Select(line => $"{line.Time} {line.Entry.Severity} {line.Entry}"));
        parts.Clear.Clicked += Clear;
    }

    protected override void OnUpdate()
    {
        if (arrived.IsEmpty)
            return;

        while (arrived.TryDequeue(out var line))
        {
            problems += line.IsProblem ? 1 : 0;
            lines.Enqueue(line);
            if (lines.Count > MostLines)
                lines.Dequeue().DropRow();
        }

        Refresh();
    }

    protected override void OnDestroy() => Log.Written -= OnWritten;

    // A line from a worker shows at once, even on a screen at rest.
    private void OnWritten(LogEntry entry)
    {
        arrived.Enqueue(new Line(Device.LocalNow.ToString("T", CultureInfo.InvariantCulture), entry));
        GameLoop.Wake();
    }

    private void SetOpen(bool open)
    {
        // Set before Relist, because Refresh makes no rows while this is false.
        isOpen = open;
        parts.Tab.Object.Active = !open;
        if (open)
        {
            parts.Sheet.FadeOn(Theme.Transition);
            Relist();
        }
        else
        {
            // The rows stay as they are; the next opening drops and rebuilds them.
            parts.Sheet.FadeOff(Theme.Transition);
        }
    }

    private void Clear()
    {
        // Comes before emptying the queue, through which the rows are found.
        DropRows();
        lines.Clear();
        problems = 0;
        Refresh();
    }

    private void Relist()
    {
        // Rows are rebuilt from nothing when the filter changes, since a row added for an older
        // line would land above newer ones.
        DropRows();
        Refresh();
        parts.List.NormalizedPosition = Anchor.TopLeft;
    }

    private void DropRows()
    {
        foreach (var line in lines)
            line.DropRow();
    }

    private void Refresh()
    {
        parts.ProblemCount.Object.Active = problems > 0;
        parts.ProblemCount.Text = Math.Min(problems, MostCounted).ToString(CultureInfo.InvariantCulture);
        if (!isOpen)
            return;

        parts.Empty.Active = !Listed.Any();
        // Runs from oldest to newest and puts each new row first, so lines A, B, C read C, B, A.
        foreach (var line in Listed.Where(line => line.Row is null))
        {
            line.Row = parts.List.Content.Attach(rowTemplate(line.Time, line.Entry));
            line.Row.SiblingIndex = 0;
        }
    }

    private sealed class Line(string time, LogEntry entry)
    {
        public string Time => time;

        public LogEntry Entry => entry;

        public bool IsProblem => entry.Severity != LogSeverity.Info;

        public SceneObject? Row { get; set; }

        public void DropRow()
        {
            Row?.Destroy();
            Row = null;
        }
    }
}
