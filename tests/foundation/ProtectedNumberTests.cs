/*
 * Checks the number types that keep their value masked by a key, next to a hash of the plain
 * value. The tests pin the text form "hash|masked|key", the way back from it, what a damaged text
 * gives, and how the types calculate, convert and compare. The stored form has to stay stable,
 * because text written earlier must still parse to the same number.
 */
using System.Numerics;
using System.Text.Json;

namespace Vorlane.Foundation.Tests;

public sealed class ProtectedNumberTests
{
    // 5 under the key 1000000.
    private const string Five = "5|-1000006|1000000";

    [Fact]
    public void The_stored_form_is_hash_masked_value_and_key()
    {
        // The mask is value ^ ~key: ~1000000 is -1000001, and 5 ^ -1000001 is -1000006. The same
        // operation on the masked value gives 5 back.
        const int Key = 1_000_000;
        Assert.Equal(Five, new PInt(5 ^ ~Key, Key).ToString());
        // The hash folds the two 32-bit halves together: high half 1 ^ low half 2 is 3.
        Assert.StartsWith("3|", new PLong((1L << 32) + 2).ToString());
        Assert.StartsWith("1069547520|", new PFloat(1.5f).ToString());
        Assert.StartsWith("1073217536|", new PDouble(1.5).ToString());
        // The big integer's hash starts at 1, then shifts by 7 and mixes in each 32-bit word from
        // the top: 1, 129, then 16514.
        Assert.StartsWith($"{(((1 << 7) ^ 1) << 7) ^ 2}|", new PBigInteger((1L << 32) + 2).ToString());
        Assert.Equal(("-1|0|0", "0|0|0"), (default(PFloat).ToString(), default(PDouble).ToString()));
    }

    [Fact]
    public void Every_type_comes_back_from_its_stored_form()
    {
        var huge = -BigInteger.Pow(10, 40);
        Assert.Equal(int.MinValue, PInt.Parse(new PInt(int.MinValue).ToString()).Value);
        Assert.Equal(long.MaxValue, PLong.Parse(new PLong(long.MaxValue).ToString()).Value);
        Assert.Equal(-0.1f, PFloat.Parse(new PFloat(-0.1f).ToString()).Value);
        Assert.Equal(huge, PBigInteger.Parse(new PBigInteger(huge).ToString()).Value);
        Assert.Equal(1e300, JsonSerializer.Deserialize<PDouble>(JsonSerializer.Serialize(new PDouble(1e300))).Value);
        Assert.Equal(0, PLong.Parse(default(PLong).ToString()).Value);
    }

    /// <summary>
    /// A hash that does not match, or a key of 0, reads as 0, although TryParse still accepts the
    /// text. Two parts are refused. A fourth part makes Parse give 0, while TryParse ignores it and
    /// gives 5.
    /// </summary>
    [Theory]
    [InlineData(Five, 5, true, 5)]
    [InlineData("6|-1000006|1000000", 0, true, 0)]
    [InlineData("5|-6|0", 0, true, 0)]
    [InlineData("5|-1000006", 0, false, 0)]
    [InlineData(Five + "|1", 0, true, 5)]
    [InlineData(null, 0, false, 0)]
    public void A_text_that_was_tampered_with_reads_as_zero(string? text, int parsed, bool accepted, int tried)
    {
        Assert.Equal(parsed, PInt.Parse(text).Value);
        Assert.Equal((accepted, tried), (PInt.TryParse(text, out var number), number.Value));
    }

    [Fact]
    public void Misuse_throws()
    {
        Assert.Throws<FormatException>(() => PInt.Parse("5|abc|1000000"));
        Assert.Throws<OverflowException>(() => PInt.Parse("5|3000000000|1000000"));
        Assert.Throws<InvalidCastException>(() => new PInt(1).AddValue(new PLong(1)));
    }

    [Fact]
    public void They_compute_as_plain_numbers_but_compare_fractions_loosely()
    {
        // Integer addition wraps around at the limit instead of throwing.
        Assert.Equal(int.MinValue, (new PInt(int.MaxValue) + 1).Value);
        Assert.Equal(2, ((PInt)new PLong((1L << 32) + 2)).Value);
        // Conversion cuts the fraction off towards zero, so -2.9 becomes -2 and not -3.
        Assert.Equal((-2, -2L), ((int)new PDouble(-2.9), ((PLong)(-2.9)).Value));
        Assert.True(default(PDouble).SpendValue(new PDouble(0.5)).IsNegative);

        var (single, wide) = (new PFloat(1), new PDouble(1));
        // For PFloat the operator allows a small difference and Equals does not. For PDouble both
        // allow one, and Equals is the looser: it accepts a difference of 0.0001 that the operator
        // rejects.
        Assert.True(single == 1.005f && !single.Equals(1.005f));
        Assert.True(wide == 1.000005 && wide != 1.0001 && wide.Equals(1.0001));
    }
}
