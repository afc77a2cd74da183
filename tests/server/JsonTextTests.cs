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

    private static string Expected(string stored) => (JsonNode.Parse(stored) as JsonObject ?? []).Compact();

    private static string Written(string stored) =>
        JsonText.Written(stored, static (writer, json) => JsonText.WriteObject(writer, json)).Compact();
}
