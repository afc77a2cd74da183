using System.Text;
using System.Text.Json;
using Vorlane.Server.Protocol;

namespace Vorlane.Server.Tests;

/// <summary>Stored JSON written into answers without its nodes must read exactly as it did parsed and written again.</summary>
public sealed class JsonTextTests
{
    [Theory]
    [InlineData("""{"message":"hello"}""")]
    [InlineData("""{ "message" : "Привет, мир", "n" : 1.50e3, "list": [1, -2.0, true, false, null, {"a": []}] }""")]
    [InlineData("""{"\u043f\u0440\u0438":"\u0432\u0435\u0442 \"quoted\" \\ \/ \n\t\u0001 <b>&amp;</b> \ud83d\ude00"}""")]
    [InlineData("""{"same":1,"same":2}""")]
    [InlineData("{}")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("\"text\"")]
    public void AnObjectIsWrittenAsParsingAndWritingItWould(string stored)
    {
        Assert.Equal(Expected(stored), Written(stored));
    }

    [Theory]
    [InlineData("""{"a":1""")]
    [InlineData("""{"a":1} {}""")]
    [InlineData("""{"a":1,}""")]
    [InlineData("not json")]
    public void WhatIsNotJsonFailsAsParsingIt(string stored)
    {
        Assert.ThrowsAny<JsonException>(() => Expected(stored));
        Assert.ThrowsAny<JsonException>(() => Written(stored));
    }

    /// <summary>
    /// A thread writes its answers one after another into the same buffer: a short one after a long one, one past what a thread keeps,
    /// and parts written inside an answer while it is out must each read as writing their nodes would.
    /// </summary>
    [Fact]
    public void AnswersWrittenOneAfterAnotherReadAsTheirNodes()
    {
        JsonObject Answer(int letters) => new()
        {
            ["text"] = new string('я', letters),
            ["part"] = JsonText.Written(letters, static (writer, n) => writer.WriteNumberValue(n)),
        };

        foreach (var letters in new[] { 3000, 2, 200_000, 1, 0 })
        {
            var answer = Answer(letters);
            using var plain = JsonText.Body(answer);
            Assert.Equal(answer.Compact(), Encoding.UTF8.GetString(plain.Bytes.Span));
            using var enveloped = JsonText.Body(answer, inEnvelope: true);
            var expected = new JsonObject { ["error_code"] = 0, ["response"] = JsonNode.Parse(answer.Compact()) }.Compact();
            Assert.Equal(expected, Encoding.UTF8.GetString(enveloped.Bytes.Span));
            Assert.Equal(expected, new StreamReader(enveloped).ReadToEnd());
        }
    }

    private static string Expected(string stored) => (JsonNode.Parse(stored) as JsonObject ?? []).Compact();

    private static string Written(string stored) =>
        JsonText.Written(stored, static (writer, json) => JsonText.WriteObject(writer, Encoding.UTF8.GetBytes(json))).Compact();
}
