using Kordavo.Game.Tests.Baus;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Metagame;
using Kordavo.Game.Musicas;
using Kordavo.Game.Tests.Gameplay;

namespace Kordavo.Game.Tests.Retorno;

/// <summary>
/// The whole loop on the game's own scenes: from a save past the tutorial, three ladder matches in a row from the
/// stage list (a song picked from the opening's draw; two won by a bot on the strings, one lost by not playing), each time back through the result screen to
/// the menu, which must have credited every pending key once and moved the ladder as the rules say.
/// </summary>
public sealed class TresPartidasTests : IDisposable
{
    private const string Card1 = "UI/Estagios/Container/Linha/Estagio1/Conteudo/Jogar";
    private static readonly string[] Pendentes = ["xpColetado", "fansColetados", "dinheiroColetado", "ouroColetado"];

    private readonly JogoTemporario arquivo = new();
    private readonly TestHost host = new();

    public TresPartidasTests()
    {
        Cenas.Registrar();
        // The game's match scene, with short charts in place of the full songs so the three matches take seconds.
        SceneManager.Register(Cenas.Gameplay, cena =>
        {
            CenaGameplay.Construir(cena);
            var jogo = Game.Gameplay.Instance!;
            var carta = PartidaDeTeste.Carta(120, notas: 12, segundos: 12f);
            var lista = Enumerable.Range(1, 103).Select(_ => (SongData?)carta).ToList();
            (jogo.playlist, jogo.playlistMedio, jogo.playlistFacil) = (lista, lista, lista);
        });
    }

    [Fact]
    public void Two_wins_and_a_loss_from_the_stage_list_each_come_back_credited_once_with_the_ladder_moved()
    {
        // The first start writes a new save; the player is past the tutorial when the menu opens again.
        SceneManager.Load(Cenas.Menu);
        host.Frame();
        SaveStore.Save("tutorial", 90);
        SceneManager.Load(Cenas.Menu);
        host.Frame();
        var t = ControlaFases.Instance!;
        t.pontosEstagio1.Clear();
        t.pontosEstagio1.AddRange([60, 80, 100]);
        var ganho = (int)MathF.Ceiling(GuitarraInicial.MultiplicadorFans * t.fansGanhos[0]);
        // The first win's fans open stage 2; nothing else opens.
        t.fansNecessarios = [0, ganho, .. Enumerable.Repeat(1_000_000, 8)];
        var dinheiro = (int)Math.Round(t.multiplicador[0] * t.recompensas[0], MidpointRounding.ToEven);

        var antes = Saldos();
        var pendente = Partida(vence: true);
        Assert.Equal((ganho, dinheiro), (pendente.Fans, pendente.Dinheiro));
        Assert.Equal((2, true, 2), (SaveStore.Load("estagio", 0), SaveStore.Load("passouFase", false), SaveStore.Load("fase1", 0)));
        VoltaAoMenu(passouEstagio: true, pendente);
        Confere(antes, pendente with { Dinheiro = pendente.Dinheiro + pagoPeloBau.Dinheiro, Ouro = pendente.Ouro + pagoPeloBau.Ouro });
        Assert.Equal((2, 2, false), (SaveStore.Load("estagio", 0), SaveStore.Load("fase1", 0), SaveStore.Load("passouFase", true)));

        antes = Saldos();
        pendente = Partida(vence: true);
        Assert.Equal((2, false, 3), (SaveStore.Load("estagio", 0), SaveStore.Load("passouFase", false), SaveStore.Load("fase1", 0)));
        VoltaAoMenu(passouEstagio: false, pendente);
        Confere(antes, pendente);
        Assert.Equal(2, SaveStore.Load("vitoriasSeguidas", 0));

        antes = Saldos();
        pendente = Partida(vence: false);
        Assert.Equal((-t.fansPerdidos[0], 0, 0), (pendente.Fans, pendente.Dinheiro, pendente.Xp));
        VoltaAoMenu(passouEstagio: false, pendente);
        Confere(antes, pendente);
        Assert.Equal((2, 3, 0), (SaveStore.Load("estagio", 0), SaveStore.Load("fase1", 0), SaveStore.Load("vitoriasSeguidas", -1)));
        Assert.Equal(5, SaveStore.Load("carregaMenu", 0));
        // The stage list shows the opponent the ladder moved to.
        Assert.Equal(t.nomesEstagio1[2], PromptEstagios.Instance!.nomes[0].Text);
    }

    private sealed record Valores(int Xp, int Fans, int Dinheiro, int Ouro);

    private static Valores Saldos() => new(SaveStore.Load("xp", 0) + 10_000 * SaveStore.Load("nivel", 0), SaveStore.Load("fans", 0), SaveStore.Load("dinheiro", 0), SaveStore.Load("ouro", 0));

    private static Valores Pendente() => new(SaveStore.Load("xpColetado", 0), SaveStore.Load("fansColetados", 0), SaveStore.Load("dinheiroColetado", 0), SaveStore.Load("ouroColetado", 0));

    /// <summary>From the menu's play button to the end of a match on stage 1; returns the pending keys it left.</summary>
    private Valores Partida(bool vence)
    {
        // No song number: the player picks from the opening's draw; a bot plays the strings of the matches to win.
        CenaGameplay.PartidaPendente = new PartidaDireta { Musica = 0, Automatico = vence };
        host.Seconds(2f);
        Assert.True(host.TapPath("UI/Secoes/Jogar/BotaoJogar"), "the play button cannot be tapped");
        host.Seconds(0.6f);
        // The list opens on the highest unlocked stage: swipe back to stage 1.
        while (PromptEstagios.Instance!.qualTelaAtual > 1)
        {
            host.Drag(new System.Numerics.Vector2(-200, 0), new System.Numerics.Vector2(200, 0), 12);
            host.Seconds(0.6f);
        }
        Assert.True(host.TapPath(Card1), "stage 1's play button cannot be tapped");
        Assert.True(host.RunUntil(() => host.Scene.Name == Cenas.Gameplay, 3f));
        Assert.Equal(1, SaveStore.Load("estagioJogado", 0));
        var jogo = Game.Gameplay.Instance!;
        var abertura = AberturaGP.Instance!;
        Assert.True(host.RunUntil(() => abertura.colMusica1.IsEnabled, 4f), "the song rows never came alive");
        // The rows grow in and the scene-change overlay finishes opening before a finger can reach them.
        Assert.True(host.RunUntil(() => Kordavo.Engine.UI.UIInput.TryFindTapPoint(abertura.colMusica1, out _), 6f), "the first song row stays covered");
        Assert.True(host.TapWidget(abertura.colMusica1.Node), "the first song row cannot be tapped");
        host.Seconds(0.5f);
        Assert.True(host.TapWidget(abertura.col.Node), "the play button cannot be tapped");
        Assert.True(host.RunUntil(() => jogo.Enabled, 4f), "the play button did not start the match");
        Assert.Equal(abertura.musica1.qualMusica, jogo.MusicaEscolhida);
        Assert.True(host.RunUntil(() => jogo.acabou, 40f), string.Join(" | ", host.Log.Lines));
        Assert.Equal(vence ? Game.Gameplay.ResultadoVenceu : Game.Gameplay.ResultadoPerdeu, jogo.resultado);
        return Pendente();
    }

    /// <summary>The result screen's back button, the way back, and the menu's crediting (through the stage-passed screen when one shows).</summary>
    private void VoltaAoMenu(bool passouEstagio, Valores pendente)
    {
        var telas = Game.Gameplay.Instance!.telas!;
        Node? voltar = null;
        Assert.True(host.RunUntil(() =>
        {
            voltar = telas.telaVenceu!.GetComponent<TelaVenceu>() is { passo: >= 6 } v ? v.voltar
                : telas.telaPerdeu!.GetComponent<TelaPerdeu>() is { passo: >= 5 } p ? p.voltar : null;
            return voltar != null;
        }, 8f), "no result screen came to its back button");
        Assert.True(host.TapWidget(voltar!), "the back button cannot be tapped");
        Assert.True(host.RunUntil(() => host.Scene.Name == Cenas.Menu, 3f));
        host.Seconds(1.1f);
        Assert.Equal(passouEstagio, RetornoGameplay.Instance!.telaPassouEstagio!.ActiveSelf);
        if (passouEstagio)
        {
            // Nothing is credited before the stage chest is collected.
            Assert.Equal(pendente, Pendente());
            host.Seconds(1.3f);
            Assert.True(host.TapPath("UI/TelaPassouEstagio/BotaoColeta"), "the collect button cannot be tapped");
            host.Seconds(1.3f);
            // The stage chest pays on its own, before the match's rewards are credited.
            var pago = BauNaTela.Revela(host);
            pagoPeloBau = new Valores(0, 0, pago.Dinheiro, pago.Ouro);
        }
        host.Seconds(3f);
    }

    /// <summary>What the last stage chest paid, counted apart from the match's own rewards.</summary>
    private Valores pagoPeloBau = new(0, 0, 0, 0);

    private void Confere(Valores antes, Valores pendente)
    {
        foreach (var chave in Pendentes) Assert.Equal(0, SaveStore.Load(chave, -1));
        var depois = Saldos();
        Assert.Equal(antes.Xp + pendente.Xp, depois.Xp);
        Assert.Equal(Math.Max(0, antes.Fans + pendente.Fans), depois.Fans);
        Assert.Equal(antes.Dinheiro + pendente.Dinheiro, depois.Dinheiro);
        Assert.Equal(antes.Ouro + pendente.Ouro, depois.Ouro);
        Assert.False(Trava.Instance!.Travada);
    }

    public void Dispose()
    {
        host.Dispose();
        arquivo.Dispose();
    }
}
