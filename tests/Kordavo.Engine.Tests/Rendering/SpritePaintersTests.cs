/*
 * Checks the registry that maps names to sprite painters: its built-in entries, its fallback for
 * unknown names and failing painters, and the replacement of an entry. The registry is static, so
 * what a test registers stays there for later tests; the names used here are kept apart from the
 * built-in ones for that reason.
 */
namespace Kordavo.Engine.Tests.Rendering;

public class SpritePaintersTests
{
    [Fact]
    public void Basic_sprites_are_registered_and_paint_something()
    {
        foreach (var name in new[] { "Branco", "Painel", "Botao", "Circulo", "Brilho", "MUSICAS-BOLA", "MUSICAS-QUADRADO", "MUSICAS-TRIANGULO", "Dinheiro", "Ouro", "Fans", "Nivel" })
        {
            Assert.True(SpritePainters.IsRegistered(name), name);
            var canvas = SpritePainters.Paint(name);
            // Alpha is every fourth byte, starting at index 3, so one pixel that is not fully
            // transparent is enough.
            Assert.Contains(canvas.Pixels.Where((_, i) => i % 4 == 3), a => a > 0);
        }
    }

    [Fact]
    public void An_unknown_name_falls_back_to_a_neutral_shape_and_is_logged_once()
    {
        using var log = new LogCapture();
        var a = SpritePainters.Get("NAO-EXISTE-1");
        var b = SpritePainters.Get("NAO-EXISTE-1");
        Assert.Same(SpritePainters.Fallback, a);
        Assert.Same(a, b);
        Assert.Single(log.Lines, l => l.Contains("'NAO-EXISTE-1'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_painter_that_fails_gives_the_fallback_picture_and_a_log_line()
    {
        using var log = new LogCapture();
        SpritePainters.Register("TESTE-QUEBRADO", _ => throw new InvalidOperationException("boom"), 16, 16);
        var canvas = SpritePainters.Paint("TESTE-QUEBRADO");
        Assert.Equal(16, canvas.Width);
        // This is the alpha of pixel (8, 8), the middle of the 16 by 16 canvas, so the fallback
        // must really have been drawn.
        Assert.True(canvas.Pixels[(8 * 16 + 8) * 4 + 3] > 0);
        Assert.True(log.Contains("boom"));
    }

    [Fact]
    public void Registering_again_replaces_the_painter_and_moves_the_revision()
    {
        var before = SpritePainters.Revision;
        SpritePainters.Register("TESTE-TROCA", c => c.Clear(Color.red), 4, 4);
        SpritePainters.Register("TESTE-TROCA", c => c.Clear(Color.blue), 4, 4);
        // Each registration raises the revision, even for a name already present. The check is a
        // lower bound because other registrations may raise it too.
        Assert.True(SpritePainters.Revision >= before + 2);
        Assert.Equal(Color.blue, SpritePainters.Paint("TESTE-TROCA").GetPixel(0, 0));
    }
}
