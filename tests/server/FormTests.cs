/*
 * Feeds the same body to Fields.FromForm and Fields.ByFormReader and compares what Outcome makes
 * of each: the fields as sorted text, or the refusal's message. Fixed cases pin that text for both
 * readers, generated bodies search for a difference between them, and the last test goes just past
 * the limits.
 */
using System.Text;
using Vorlane.Server.Protocol;

namespace Vorlane.Server.Tests;

/// <summary>The server reads the game's forms itself: it must take and refuse exactly what the framework's reader does.</summary>
public sealed class FormTests
{
    // What odd bodies are made of: names that differ in case, separators, pluses and escapes; and, more seldom, what is not UTF-8
    // once decoded, an escaped NUL, a control character and raw bytes past ASCII.
    private static readonly string[] Pieces =
    [
        "a", "A", "b", "key", "=", "=", "&", "&", "&", "+", "%", "%2", "%41", "%2B", "%26", "%3D", "%c3%a9", "%E2%82%AC", "%F0%9F%98%80",
        "%zz", "%%41", " ", ";",
    ];

    /// <summary>
    /// These mostly get a body refused, so they are drawn once in forty pieces; drawn as often as
    /// the others, they would leave few bodies whose fields could be compared.
    /// </summary>
    private static readonly string[] Rare = ["%C3", "%A9", "%E2%82", "%ED%A0%80", "%C0%80", "%FF", "%00", "\t", "é", "\u00ff"];

    /// <summary>
    /// An empty part between separators is a field with an empty name, unless it is the last:
    /// "&amp;a=1" gives "= a=1", "a=1&amp;" gives just a, and "&amp;&amp;" gives two empty names
    /// and is refused as a repeat.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("player_id=12&page=1", "page=1 player_id=12")]
    [InlineData("a=&b", "a= b=")]
    [InlineData("a=1&", "a=1")]
    [InlineData("&a=1", "= a=1")]
    [InlineData("a=b=c", "a=b=c")]
    [InlineData("a+b=c+d&e=%2B%26%3D", "a b=c d e=+&=")]
    [InlineData("a=%zz%2%&b=%%41", "a=%zz%2% b=%A")]
    [InlineData("a=%D0%BF%D1%80%D0%B8&b=%f0%9f%98%80", "a=при b=😀")]
    [InlineData("Player_ID=1", "Player_ID=1")]
    [InlineData("a=1&a=2", "A field was sent more than once.")]
    [InlineData("a=1&A=2", "A field was sent more than once.")]
    [InlineData("&&", "A field was sent more than once.")]
    [InlineData("a=%C3&a=1", "\"a\" is not UTF-8 text.")]
    [InlineData("x=%ED%A0%80", "\"x\" is not UTF-8 text.")]
    [InlineData("%FF=1", "A field's name is not UTF-8 text.")]
    [InlineData("a=%00", "The form cannot be read: The form value contains invalid characters.")]
    public void OddFormsAreTakenOrRefusedAsTheFrameworkDoes(string body, string expected)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        Assert.Equal(expected, Outcome(() => Fields.FromForm(bytes)));
        Assert.Equal(expected, Outcome(() => Fields.ByFormReader(bytes)));
    }

    [Fact]
    public void AFieldIsLookedUpByItsNameExactly()
    {
        var fields = Fields.FromForm("Player_ID=1&page=2"u8);
        // Lookup minds the case, although the check for repeats does not: "a=1&A=2" is refused.
        Assert.Null(fields.Optional("player_id"));
        Assert.Equal("1", fields.Optional("Player_ID"));
        Assert.Equal(2, fields.Page());
    }

    [Fact]
    public void AnyBodyOfThosePiecesReadsAsTheFrameworkReadsIt()
    {
        // The fixed seed makes the same bodies on each run, so a failure can be repeated.
        var random = new Random(7);
        for (var body = 0; body < 20_000; body++)
        {
            var text = string.Concat(Enumerable.Range(0, random.Next(16))
                .Select(_ => random.Next(40) == 0 ? Rare[random.Next(Rare.Length)] : Pieces[random.Next(Pieces.Length)]));
            // 0xC3 is the first UTF-8 byte of both é and ÿ. One in four becomes 0xFF, a raw byte
            // that encoding a string could not produce.
            var bytes = Encoding.UTF8.GetBytes(text).Select(letter => letter == 0xC3 && random.Next(4) == 0 ? (byte)0xFF : letter).ToArray();
            Assert.True(
                Outcome(() => Fields.ByFormReader(bytes)) == Outcome(() => Fields.FromForm(bytes)),
                $"{Convert.ToHexString(bytes)}: {Outcome(() => Fields.FromForm(bytes))} against {Outcome(() => Fields.ByFormReader(bytes))}");
        }
    }

    [Fact]
    public void FormsPastTheReadersLimitsAreRefusedAsItRefusesThem()
    {
        // A name of 2049 letters, and 2049 fields; the last assertion shows that 2048 fields are
        // still taken.
        byte[][] bodies =
        [
            Encoding.ASCII.GetBytes(new string('k', 2049) + "=1"),
            Encoding.ASCII.GetBytes(string.Join('&', Enumerable.Range(0, 2049).Select(index => $"f{index}=1"))),
        ];
        foreach (var body in bodies)
        {
            // Without this, two readers that both accepted the body would pass the comparison
            // below.
            Assert.StartsWith("The form cannot be read: ", Outcome(() => Fields.FromForm(body)));
            Assert.Equal(Outcome(() => Fields.ByFormReader(body)), Outcome(() => Fields.FromForm(body)));
        }

        Assert.Equal(2048, Fields.FromForm(Encoding.ASCII.GetBytes(string.Join('&', Enumerable.Range(0, 2048).Select(index => $"f{index}=1")))).WithoutSecrets().Count);
    }

    /// <summary>The fields in the order of their names, as name=text, or why the form was refused.</summary>
    private static string Outcome(Func<Fields> read)
    {
        try
        {
            var fields = read();
            // WithoutSecrets may leave out the field named "key", so it is put back; otherwise a
            // difference in its text would go unseen.
            var all = fields.WithoutSecrets().Concat(fields.Optional("key", int.MaxValue) is { } key ? [new("key", key)] : []);
            return string.Join(' ', all.OrderBy(field => field.Key, StringComparer.Ordinal).Select(field => $"{field.Key}={field.Value}"));
        }
        catch (RefusedException refusal)
        {
            return refusal.Message;
        }
    }
}
