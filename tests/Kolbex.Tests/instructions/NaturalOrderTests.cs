/*
 * Checks that NaturalOrder compares letters without regard to case and runs of digits by value, in
 * both directions.
 */
using Kolbex.Instructions;

namespace Kolbex.Tests.Instructions;

public class NaturalOrderTests
{
    /// <summary>
    /// Plain text order would put gear16 before gear8, as '1' sorts below '8'; by value 8 comes
    /// first.
    /// </summary>
    [Theory]
    [InlineData("Beam, 3 holes", "Beam, 11 holes")]
    [InlineData("gear8", "gear16")]
    [InlineData("beam", "Beam, 3 holes")]
    [InlineData("Pin", "pin with rivet")]
    [InlineData("Rod, 007", "Rod, 8")]
    public void Texts_order_by_letters_then_by_the_value_of_their_numbers(string first, string second)
    {
        Assert.True(NaturalOrder.Instance.Compare(first, second) < 0, $"{first} before {second}");
        Assert.True(NaturalOrder.Instance.Compare(second, first) > 0);
        Assert.Equal(0, NaturalOrder.Instance.Compare(first, first));
    }
}
