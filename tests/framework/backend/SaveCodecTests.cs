/*
 * Pins the exact bytes and text that the save codecs produce, and the order in which a save's time
 * is looked up. Encoding is compared with fixed values and decoding is run on the same values, so
 * a change that merely stays consistent with itself still fails.
 */
using System.Text;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Features.Save.Codecs;

namespace Vorlane.Framework.Tests.Backend;

/// <summary>Saves on players' disks depend on these bytes. The expected ones were made with other tools.</summary>
public sealed class SaveCodecTests
{
    private const string Document = """{"gm":{"name":"Аня"}}""";

    private static readonly SaveCodecFactory Factory =
        new(new SaveFeatureConfig { Salt = "0123456789abcdef", TagSalt = "tag", Vector = Convert.FromHexString("0001020304050607") });

    /// <summary>
    /// The first document is 24 bytes in UTF-8, three full blocks, and gets no padding. The second
    /// has 14 and is filled with two zeros to 16, which decoding must remove. Both begin with the
    /// same 8 bytes, hence the equal first block.
    /// </summary>
    [Theory]
    [InlineData(Document, "0c82fd649d721838e3846dd5ff211fd27ff87b7d268280ea")]
    [InlineData("""{"gm":{"n":1}}""", "0c82fd649d72183861d0dbd957c2a388")]
    public void BlowfishIsPlainCbcWithZeroPadding(string document, string hex)
    {
        Assert.Equal(hex, Convert.ToHexStringLower(Factory.Create().EncodeSave(new Save(document)).EncodedData));
        Assert.Equal(document, Factory.Create().DecodeSave(new EncodedSave(Convert.FromHexString(hex))).AsString);
    }

    [Fact]
    public void BlowfishTakesKeysOfOneTo56Bytes()
    {
        byte[] Encode(string key) => Factory.Create(SaveCodecType.Blowfish, key).EncodeSave(new Save(Document)).EncodedData;
        // Blowfish repeats a short key through its key schedule, so one k and 56 of them give the
        // same result.
        Assert.Equal(Encode(new string('k', 56)), Encode("k"));
        Assert.Equal("Key too long. 56 bytes required.", Assert.Throws<ArgumentException>(() => Encode(new string('k', 57))).Message);
    }

    [Fact]
    public void Base64IsTaggedAndRefusesAnyChange()
    {
        const string Stored = "0257F477D2FFF6F6AAA5A20C7C47734FeyJnbSI6eyJuYW1lIjoi0JDQvdGPIn19";
        var codec = Factory.Create(SaveCodecType.Base64Obsolete, "salt");
        Assert.Equal(Stored, Encoding.ASCII.GetString(codec.EncodeSave(new Save(Document)).EncodedData));
        Assert.Equal(Document, codec.DecodeSave(EncodedSaveUtils.FromUtf8String(Stored)).AsString);

        // The first 32 characters are the tag and the rest is Base64. The changes are a tag in
        // lower case, an altered body and a body cut to 7 characters; each must give an invalid
        // save and not an exception.
        string[] changed = [Stored[..32].ToLowerInvariant() + Stored[32..], Stored.Replace("eyJn", "eyJo"), Stored[..39]];
        Assert.All(changed, text => Assert.False(codec.DecodeSave(EncodedSaveUtils.FromUtf8String(text)).Valid));
    }

    /// <summary>
    /// Sources are tried in order: save_meta, then saveTime, then the first number of tt. So 5 wins
    /// over 6, and 6 over 7; with none of them the time is null.
    /// </summary>
    [Theory]
    [InlineData("""{"save_meta":{"save_time":5},"saveTime":6}""", 5L)]
    [InlineData("""{"saveTime":6,"ftrs":{"chrnmtr":{"tt":"7|-7|1"}}}""", 6L)]
    [InlineData("""{"ftrs":{"chrnmtr":{"tt":"7|-7|1"}}}""", 7L)]
    [InlineData("{}", null)]
    public void OlderDocumentsStillTellTheirTime(string document, long? time) =>
        Assert.Equal(time, new Save(new Save(document).AsString).SaveMetaInfo?.SaveTime);
}
