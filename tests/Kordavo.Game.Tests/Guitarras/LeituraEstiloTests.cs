/*
 * Checks how the catalogue's look texts become the style that the model builder works from:
 * pickups, body family, paint, decorations and string count. The separate readers for shape and
 * paint are compared with the complete style that De returns for an id, so the two must agree. Ids
 * outside the catalogue go through the model cache to show that they still build.
 */
namespace Kordavo.Game.Tests.Guitarras;

public class LeituraEstiloTests
{
    /// <summary>
    /// The first letter is the pickup nearest the bridge, so HSS starts with a humbucker. The
    /// active suffix adds no pickup, and an empty text falls back to one humbucker.
    /// </summary>
    public static TheoryData<string, TipoCaptador[]> Captadores => new()
    {
        { "HSS", new[] { TipoCaptador.Humbucker, TipoCaptador.Simples, TipoCaptador.Simples } },
        { "SSS", new[] { TipoCaptador.Simples, TipoCaptador.Simples, TipoCaptador.Simples } },
        { "P90", new[] { TipoCaptador.P90 } },
        { "P90-P90", new[] { TipoCaptador.P90, TipoCaptador.P90 } },
        { "HH-active", new[] { TipoCaptador.Humbucker, TipoCaptador.Humbucker } },
        { "", new[] { TipoCaptador.Humbucker } },
    };

    [Theory]
    [MemberData(nameof(Captadores))]
    public void Pickup_letters_are_read_from_the_bridge(string texto, TipoCaptador[] esperados) =>
        Assert.Equal(esperados, LeituraEstilo.Captadores(texto));

    [Fact]
    public void The_catalogue_look_decides_family_paint_and_touches()
    {
        foreach (var g in CatalogoGuitarras.Todas)
        {
            var e = LeituraEstilo.De(g.id);
            Assert.Equal(LeituraEstilo.Forma(g.visual.forma), e.Forma);
            Assert.Equal(LeituraEstilo.Pintura(g.visual.acabamento), e.Pintura);
            Assert.Equal(g.visual.captadores.Contains("active"), e.Tem(Decoracao.CaptadoresAtivos));
            Assert.Equal(e.Forma == FormaCorpo.Baixo ? 4 : 6, e.Cordas);
        }
        // Two guitars of a family are told apart by their place in it.
        var v = CatalogoGuitarras.Todas.Where(g => LeituraEstilo.Forma(g.visual.forma) == FormaCorpo.V).Select(g => LeituraEstilo.De(g.id).Variante).ToList();
        // Variants count from 0 in catalogue order within the family, so three V guitars would get
        // 0, 1 and 2.
        Assert.Equal(Enumerable.Range(0, v.Count), v);
    }

    /// <summary>
    /// 0 and 40 are the nearest ids on either side of the catalogue's 1 to 39.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(-3)]
    public void An_id_outside_the_catalogue_still_gets_a_whole_guitar(int id)
    {
        var pecas = CacheModelos.De(id, Acabamento.Normal);
        Assert.NotEmpty(pecas.Corpo.Indices);
        Assert.InRange(pecas.Tamanho.Y, 0.6f, 1.15f);
    }
}
