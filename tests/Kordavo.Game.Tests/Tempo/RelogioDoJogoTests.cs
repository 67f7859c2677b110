/*
 * Checks which source the game's date comes from, and that GameLoop.Reset drops the services
 * object along with what a run left in it. Tests reach the services through ServicosDoJogo.Atual,
 * whose clock can be given a device time or fixed to one moment. After a reset the next use builds
 * a new object, by the host's recipe if one is set.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Ads;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Tempo;

/// <summary>The one calendar clock, and the services object that holds it and goes with an engine reset.</summary>
public class RelogioDoJogoTests
{
    private static readonly DateTime Dispositivo = new(2030, 7, 8, 9, 10, 11);
    /// <summary>
    /// Differs from the device's time, so the date read shows which source it came from.
    /// </summary>
    private static readonly DateTime Servidor = new(2030, 7, 8, 12, 0, 0);

    /// <summary>
    /// There is no row for an answer without a clock, since ouviu means nothing when no clock
    /// exists.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_date_is_the_trusted_clock_s_once_it_has_heard_the_server_else_the_device_s(bool comRelogio, bool ouviu)
    {
        using var host = new TestHost();
        ServicosDoJogo.Atual.Relogio.DoDispositivo = () => Dispositivo;
        if (comRelogio)
        {
            var tempo = new Node("Relogio").AddComponent<GerenciaTempo>();
            // Giving the clock a time by hand is enough to count as having heard the server; no
            // request is made.
            if (ouviu) tempo.cronometroDoJogo = Servidor;
        }
        Assert.Equal(ouviu ? Servidor : Dispositivo, RelogioDoJogo.Agora);
        Assert.Equal(Dispositivo, RelogioDoJogo.DoDispositivo);
    }

    [Fact]
    public void An_engine_reset_drops_the_run_s_services_and_the_next_run_builds_them_by_the_host_s_recipe()
    {
        using var host = new TestHost();
        ControlaAds.abreBauDoAnuncio = _ => { };
        CenaGameplay.PartidaPendente = new PartidaDireta { Musica = 7 };
        ServicosDoJogo.Atual.Relogio.Fixa(Dispositivo);
        GameLoop.Reset();
        Assert.Null(ControlaAds.abreBauDoAnuncio);
        Assert.Null(CenaGameplay.PartidaPendente);
        Assert.NotEqual(Dispositivo, RelogioDoJogo.Agora);

        var catalogo = new SongCatalogue(null);
        ServicosDoJogo.Receita(() => new ServicosDoJogo { Catalogo = catalogo, QuadrosPorSegundoForcado = 30 });
        try
        {
            // Kept to show that a reset replaces the services even under the same recipe. The
            // catalogue stays the same instance because the recipe captures it.
            var primeiro = ServicosDoJogo.Atual;
            GameLoop.Reset();
            Assert.NotSame(primeiro, ServicosDoJogo.Atual);
            Assert.Same(catalogo, SongCatalogue.Shared);
            Assert.Equal(30, VariaveisDeJogo.QuadrosPorSegundoForcado);
        }
        finally
        {
            // The recipe is the host's: a test that plays host takes it away again.
            Services.Factory = null;
        }
    }
}
