/*
 * Checks JsonPatcher, which runs a JSON array of add, remove, replace, move, copy and test
 * operations on a document. Three tables cover the outcomes: a patch that succeeds, one that stops
 * at a failing operation, and one refused before it starts. They share the small document in
 * Target, written with single quotes that the Json helper turns into double ones before parsing.
 */
using Vorlane.GameCore.Json;
using Vorlane.GameCore.JsonPatching;

namespace Vorlane.Foundation.Tests;

public sealed class JsonPatchTests
{
    private const string Target = "{'n':5,'l':[1,{'k':2}]}";

    /// <summary>
    /// Paths are looser than standard JSON pointers: "~1" stays as it is in a key, the leading
    /// slash may be absent, and "-" names the last element when it is replaced through. A move
    /// takes its source out first, so "/l/1" counts in the shortened array.
    /// </summary>
    [Theory]
    [InlineData("{'op':'ADD','path':'/a~1b','value':null}", "{'n':5,'l':[1,{'k':2}],'a~1b':null}")]
    [InlineData("{'op':'add','path':'/l/1','value':7},{'op':'add','path':'l/-','value':8}", "{'n':5,'l':[1,7,{'k':2},8]}")]
    [InlineData("{'op':'remove','path':'/l/0'},{'op':'replace','path':'/l/-/k','value':3}", "{'n':5,'l':[{'k':3}]}")]
    [InlineData("{'op':'move','from':'/l/0','path':'/l/1'}", "{'n':5,'l':[{'k':2},1]}")]
    [InlineData("{'op':'copy','from':'/l/1','path':'/c'},{'op':'remove','path':'/c/k'}", "{'n':5,'l':[1,{'k':2}],'c':{}}")]
    [InlineData("{'op':'test','path':'/n/below','value':'5'},{'op':'test','path':'/l/1','value':{'k':2}}", Target)]
    public void A_patch_changes_a_copy(string operations, string expected)
    {
        var target = Json(Target);
        var result = new JsonPatcher().ApplyTo(target, Json($"[{operations}]"));
        Assert.Equal((JsonPatchError.None, Json(expected).ToString()), (result.Error, result.StringResult));
        // The patch must work on a deep copy, so the input still equals a freshly parsed Target
        // afterwards.
        Assert.True(target.ContentEquals(Json(Target)));
    }

    /// <summary>
    /// Each row continues the text after 'op':, so it begins with the operation's name. Index
    /// 4294967296 is 2^32, which would wrap to 0 in 32 bits and remove the first element; the
    /// message must show it whole.
    /// </summary>
    [Theory]
    [InlineData("'add','path':'/n','value':1", "AddFail: n already exists")]
    [InlineData("'add','path':'/l/3','value':1", "AddFail: Fail array insert at index 3")]
    [InlineData("'add','path':'/l/x','value':1", "AddFail: Invalid index")]
    [InlineData("'add','path':'/n/x','value':1", "AddFail: Can't insert in /n/x")]
    [InlineData("'remove','path':'/l/-'", "RemoveFail: Can't remove from end of array")]
    [InlineData("'remove','path':'/l/4294967296'", "RemoveFail: Fail array remove at index 4294967296")]
    [InlineData("'replace','path':'/x','value':1", "ReplaceFail: No node x in target")]
    [InlineData("'copy','from':'/x','path':'/y'", "CopyFail: Element to copy not found")]
    [InlineData("'move','from':'/l','path':'/l/0/x'", "MoveFail: No object to move to")]
    [InlineData("'test','path':'/l/1','value':{'k':3}", "TestFail: Value comparison failed")]
    [InlineData("'test','path':'/l','value':''", "TestFail: Value comparison failed")]
    public void The_first_failing_operation_ends_the_patch(string operation, string message)
    {
        var result = new JsonPatcher().ApplyTo(Json(Target), Json($"[{{'op':{operation}}},{{'op':'add','path':'/late','value':1}}]"));
        Assert.Equal((JsonPatchError.OperationFail, $"Patch operation fail - {message}"), (result.Error, result.Message));
        // The operation after the failing one must not have run.
        Assert.False(result.Result.HasKey("late"));
    }

    /// <summary>
    /// The second row starts with a valid removal of n, yet n must survive, because the whole patch
    /// is checked before its first operation is applied.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("[{'op':'remove','path':'/n'},{'op':'merge','path':'/n'}]")]
    [InlineData("[{'op':'add','path':'/a'}]")]
    [InlineData("[{'op':'move','path':'/a','from':null}]")]
    public void An_invalid_patch_is_not_applied_at_all(string patch)
    {
        var result = new JsonPatcher().ApplyTo(Json(Target), Json(patch));
        Assert.Equal((JsonPatchError.InvalidPatch, Json(Target).ToString()), (result.Error, result.StringResult));
    }

    private static JsonData Json(string text) => JsonData.Parse(text.Replace('\'', '"'));
}
