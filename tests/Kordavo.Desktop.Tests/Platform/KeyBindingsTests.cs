/*
 * Checks how a key name typed by a person becomes the keyboard's own spelling, first through
 * KeyNames.Normaliza alone, then through the key map with a preferences file behind it. The map's
 * normaliser and the preferences folder are static state, so the second test sets both and its
 * finally block moves them off the test's values.
 */
using Kordavo.Desktop.Platform;
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Desktop.Tests.Platform;

public class KeyBindingsTests
{
    [Theory]
    [InlineData("d", "D")]
    [InlineData(" space ", "Space")]
    [InlineData("ESC", "Back")]
    [InlineData("f5", "F5")]
    [InlineData("Pedal", null)]
    [InlineData("", null)]
    public void A_stored_key_name_is_read_in_the_keyboards_spelling_or_refused(string escrito, string? nome) =>
        Assert.Equal(nome, KeyNames.Normaliza(escrito));

    [Fact]
    public void A_binding_naming_no_key_falls_back_to_its_default_with_a_log_line_and_the_other_bindings_stay()
    {
        var pasta = Path.Combine(Path.GetTempPath(), "kordavo-keys-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(pasta);
        var antes = MapaDeTeclas.Normaliza;
        var linhas = new List<string>();
        try
        {
            MapaDeTeclas.Normaliza = KeyNames.Normaliza;
            File.WriteAllText(Path.Combine(pasta, Preferences.FileName),
                """{ "teclaCorda1": "Pedal", "teclaCorda2": "space", "teclaVoltar": "P", "som": 0 }""");
            using var _ = Log.AddSink(linhas.Add);
            Preferences.Configure(pasta);
            // "Pedal" names no key, so the first action falls back to D; "space" becomes Space and
            // P comes from the file, while J, K and Enter have no entry there and are defaults.
            Assert.Equal(["D", "Space", "J", "K", "P", "Enter"], MapaDeTeclas.Acoes.Select(MapaDeTeclas.De));
            Assert.Contains(linhas, l => l.Contains("\"Pedal\"", StringComparison.Ordinal) && l.Contains("teclaCorda1", StringComparison.Ordinal));
            // The default asked for is 1, so a 0 can only come from the file.
            Assert.Equal(0, Preferences.GetInt("som", 1));
            // A rebind through the key map takes the keyboard's spelling too, and a made-up name is refused.
            Assert.Equal(Religacao.Feita, MapaDeTeclas.Define(AcaoDeTecla.Corda3, "l"));
            Assert.Equal("L", MapaDeTeclas.De(AcaoDeTecla.Corda3));
            Assert.Equal(Religacao.Invalida, MapaDeTeclas.Define(AcaoDeTecla.Corda4, "Pedal"));
        }
        finally
        {
            MapaDeTeclas.Normaliza = antes;
            // Preferences must leave the folder before it is deleted, or the static state would
            // still point into it.
            Preferences.Configure(Path.Combine(Path.GetTempPath(), "kordavo-keys-none"));
            Directory.Delete(pasta, recursive: true);
        }
    }
}
