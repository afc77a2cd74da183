using Dapper;
using Vorlane.Server.Protocol;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Tests;

/// <summary>A commit wakes the held questions whose topics it moved and those still reading, and leaves the others asleep.</summary>
public sealed class HeldQuestionsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vorlane-held-").FullName;
    private readonly Database database;

    public HeldQuestionsTests() => database = Database.Open(folder);

    public void Dispose()
    {
        database.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task ACommitWakesOnlyTheQuestionsWhoseTopicsItMovedAndThoseStillReading()
    {
        var held = new HeldQuestions(database);
        var (clan, elsewhere, reading) = (new HeldQuestions.Question(), new HeldQuestions.Question(), new HeldQuestions.Question());
        held.Reads(clan);
        held.Waits(clan, ["clan 1", "player 1"]);
        held.Reads(elsewhere);
        held.Waits(elsewhere, ["clan 2", "player 2"]);
        held.Reads(reading);

        await Move("clan 1");
        Assert.Equal((true, false, true), (clan.Woken.IsCompleted, elsewhere.Woken.IsCompleted, reading.Woken.IsCompleted));

        // Read again, as a woken question does, and still on the same topics: the next move of another's topic passes it by.
        held.Reads(clan);
        held.Waits(clan, ["clan 1", "player 1"]);
        await Move("player 2");
        Assert.Equal((false, true), (clan.Woken.IsCompleted, elsewhere.Woken.IsCompleted));

        // One answered is forgotten with its topics.
        held.Release(clan);
        var sameTopic = new HeldQuestions.Question();
        held.Reads(sameTopic);
        held.Waits(sameTopic, ["clan 1"]);
        held.Reads(clan);
        held.Release(clan);
        await Move("clan 1");
        Assert.Equal((false, true), (clan.Woken.IsCompleted, sameTopic.Woken.IsCompleted));
    }

    private async Task Move(string topic)
    {
        await database.TransactAsync(db => db.ExecuteScalar<long>($"SELECT {Database.MovedFunction}(@topic)", new { topic }));
        // The writer takes its turns in order: this one is answered after the one before it told what it moved.
        await database.TransactAsync(_ => true);
    }
}
