/*
 * Checks that the three ranking codes built into the game equal those the server reads from the
 * settings in the test's output folder.
 */
using Kordavo.Desktop.Hosting;
using Kordavo.Game;
using Kordavo.Server;

namespace Kordavo.Desktop.Tests.Hosting;

public class CodigosDoRankingTests
{
    [Fact]
    public void The_game_is_built_with_the_ranking_codes_the_shipped_server_settings_hold()
    {
        var servidor = ServerConfiguration.Read([], AppContext.BaseDirectory).Ranking;
        var jogo = GameStartup.CodigosDoJogo;

        Assert.Equal(13, AcessoDoRanking.CodigoRegistro.Length);
        Assert.Equal((servidor.RegisterCode, servidor.UpdateCode, servidor.DownloadCode), (jogo.RegisterCode, jogo.UpdateCode, jogo.DownloadCode));
        // Were two codes equal, swapping them would still pass the comparison above.
        Assert.Equal(3, new[] { jogo.RegisterCode, jogo.UpdateCode, jogo.DownloadCode }.Distinct().Count());
    }
}
