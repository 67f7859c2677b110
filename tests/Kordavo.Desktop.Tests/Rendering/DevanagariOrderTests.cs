using Kordavo.Desktop.Rendering;

namespace Kordavo.Desktop.Tests.Rendering;

public class DevanagariOrderTests
{
    [Theory]
    [InlineData("गिटार", "िगटार")]       // the short i moves before its consonant
    [InlineData("स्थिति", "िस्थित")]      // before a whole conjunct (स्थ), and again at the end
    [InlineData("फ़िल्म", "िफ़ल्म")]       // a consonant with a nukta stays whole
    [InlineData("नमस्ते", "नमस्ते")]       // nothing to move
    [InlineData("ि", "ि")]                // a lone sign stays where it is
    [InlineData("Olá", "Olá")]
    public void The_short_i_sign_is_drawn_before_its_consonant_cluster(string logical, string visual)
    {
        var cps = logical.EnumerateRunes().Select(r => r.Value).ToList();
        DevanagariOrder.Reorder(cps);
        Assert.Equal(visual.EnumerateRunes().Select(r => r.Value), cps);
    }
}
