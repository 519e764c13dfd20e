using Jadde.Game.Save;

namespace Jadde.Game.Tests.Save;

public class GoldTests
{
    [Theory]
    [InlineData(950, "950")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(2000, "2,000")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    [InlineData(0, "")]
    [InlineData(-4500, "-4,500")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void Balance_is_grouped_by_thousands(int balance, string shown) => Assert.Equal(shown, Gold.Format(balance));

    [Theory]
    [InlineData(2000, "2,000")]
    [InlineData(1, "1")]
    [InlineData(0, "0")]
    [InlineData(-1, "0")]
    [InlineData(int.MinValue, "0")]
    public void Label_shows_no_gold_or_a_debt_as_zero(int balance, string shown) => Assert.Equal(shown, Gold.Label(balance));

    [Theory]
    [InlineData("2000", true, 2000)]
    [InlineData("-15", true, -15)]
    [InlineData("0", true, 0)]
    [InlineData("2147483647", true, int.MaxValue)]
    [InlineData("-2147483648", true, int.MinValue)]
    [InlineData("2147483648", false, 0)]
    [InlineData("-2147483649", false, 0)]
    [InlineData("", false, 0)]
    [InlineData("-", false, 0)]
    [InlineData("2,000", false, 0)]
    [InlineData(" 20", false, 0)]
    [InlineData("12abc", false, 0)]
    [InlineData("٢٠٠٠", false, 0)]
    public void Only_the_stored_decimal_form_parses(string text, bool parses, int value)
    {
        Assert.Equal(parses, Gold.TryParse(text, out int parsed));
        Assert.Equal(value, parsed);
    }

    [Theory]
    [InlineData(2000, 2500, 4500)]
    [InlineData(400, -400, 0)]
    [InlineData(int.MaxValue - 100, 450, int.MaxValue)]
    [InlineData(int.MinValue + 10, -400, int.MinValue)]
    public void Gold_arithmetic_stops_at_the_32_bit_limits(int balance, int amount, int expected) =>
        Assert.Equal(expected, Gold.Add(balance, amount));

    [Fact]
    public void Stored_form_round_trips_through_the_parser()
    {
        foreach (int v in new[] { 0, 7, -7, 2000, int.MaxValue, int.MinValue })
        {
            Assert.True(Gold.TryParse(Gold.ToStored(v), out int back));
            Assert.Equal(v, back);
        }
    }
}
