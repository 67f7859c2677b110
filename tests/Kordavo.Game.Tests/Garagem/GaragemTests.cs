/*
 * Plays the garage mode from its song list to the result card and checks the list, the guitar
 * chosen for a song, the difficulty and what is saved. Garagem sets the mode and the owned songs,
 * each test adds its own saves, and AteAEscolha then brings the opening to the list, so saves that
 * shape the rows must be written before that call. From there Toca presses nodes as a player
 * would, and waits let panels finish moving before the next touch. Results are read from the
 * opening, the match, the list singleton and SaveStore.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Game.Tests.Gameplay;

namespace Kordavo.Game.Tests.Garagem;

/// <summary>The garage in the match opening: the owned songs' list, the pick and its guitar, the difficulty, the match and its card.</summary>
public class GaragemTests
{
    /// <summary>
    /// Given song ids, this overwrites the ownership of songs 1 to 69, so defaults cannot add rows:
    /// Garagem(1, 2, 5) saves 1 for those three and 0 for the other 66. Without ids the saves are
    /// left as the fixture made them. The caller disposes the result.
    /// </summary>
    private static AberturaDeTeste Garagem(params int[] donas)
    {
        var t = new AberturaDeTeste();
        VariaveisDeJogo.Instance!.modo = Modo.Garagem;
        if (donas.Length > 0)
            for (var n = 1; n <= 69; n++) SaveStore.Save("musica" + n, donas.Contains(n) ? 1 : 0);
        return t;
    }

    /// <summary>
    /// Looked up on each use because every test has its own list; it is only usable once the
    /// opening has created one.
    /// </summary>
    private static MusicasGaragem Lista => MusicasGaragem.Instance!;

    [Fact]
    public void The_list_holds_one_row_per_owned_song_in_order_with_its_style_and_record()
    {
        using var t = Garagem(1, 2, 5);
        SaveStore.Save("musicaTipo2", 2);
        SaveStore.Save("musicaNome2", "Riff Raff");
        SaveStore.Save("musicaRecorde5", 4321);
        // No known style has the number 9, which sets up the fallback checked below.
        SaveStore.Save("musicaTipo5", 9);
        t.AteAEscolha();

        var linhas = Lista.linhas;
        Assert.Equal([1, 2, 5], linhas.Select(l => l.qualMusica));
        // The first row sits at −370 and each next one 150 lower, so the third is at −370 − 2 ×
        // 150 = −670. Unowned songs 3 and 4 leave no gap.
        Assert.Equal([-370f, -520f, -670f], linhas.Select(l => l.Node.LocalPosition.Y));
        Assert.Equal(("Riff Raff", "Rock", "MUSICAS-QUADRADO"), (linhas[1].nomeMusica.Text, linhas[1].nomeTipo.Text, linhas[1].iconeTipo.SpriteName));
        // Song 2 has no saved record, so its record badge stays hidden.
        Assert.False(linhas[1].recorde.ActiveSelf);
        Assert.True(linhas[2].recorde.ActiveSelf);
        Assert.Equal("4321", linhas[2].recordeTexto.Text);
        // An unknown style leaves the row as the template drew it.
        Assert.Equal("Pop", linhas[2].nomeTipo.Text);
        Assert.True(t.Abertura.escolheMusicaGaragemGUI!.ActiveSelf);
        Assert.False(t.Abertura.escolheMusicaGUI.ActiveSelf);
    }

    [Fact]
    public void Picking_a_rock_song_loads_the_rock_guitar_whatever_style_the_opening_drew()
    {
        using var t = Garagem(1, 2, 3);
        SaveStore.Save("musicaTipo3", 2);
        t.AteAEscolha();
        var a = t.Abertura;

        Assert.True(t.Toca(Lista.linhas[2].Node));
        Assert.Equal(3, a.qualMusicaEscolhida);
        // Guitar 2 is a Rock guitar in the catalogue, matching the style 2 saved for song 3.
        Assert.Equal(2, a.variaveis!.id);
        Assert.Equal(a.variaveis.pontosXP, t.Jogo.multiplicadorXP);
        Assert.False(a.escolheListaGaragemGUI!.ActiveSelf);
        // The difficulty panel grows into place, and half a second is enough for it to reach full
        // scale.
        t.Host.Seconds(0.5f);
        Assert.Equal(Vector3.One, a.GUIDificuldadeGaragem!.LocalScale);
        Assert.Equal("Rock", a.tipoMusicaGaragem!.Text);
    }

    [Fact]
    public void Hard_stays_chosen_and_lit_when_another_song_is_picked_and_the_match_plays_the_hard_chart()
    {
        using var t = Garagem(1, 2);
        t.AteAEscolha();
        var a = t.Abertura;
        // The array is zero-based while the nodes count from 1, so botoes[2] is Dificuldade3, the
        // hard one.
        var botoes = Enumerable.Range(1, 3).Select(d => a.GUIDificuldadeGaragem!.Find("Dificuldade" + d)!.GetComponent<DificuldadeGaragem>()!).ToArray();

        Assert.True(t.Toca(Lista.linhas[0].Node));
        t.Host.Seconds(0.5f);
        Assert.True(botoes[0].Escolhida, "easy is the garage's first difficulty");
        Assert.True(t.Toca(botoes[2].Node));
        // Going back to the list must not reset the difficulty, which is why a second song is
        // picked before anything is checked.
        Assert.True(t.Toca(a.GUIDificuldadeGaragem!.Find("OutraMusica")!));
        t.Host.Seconds(0.3f);
        Assert.True(t.Toca(Lista.linhas[1].Node));
        t.Host.Seconds(0.5f);

        Assert.Equal(3, t.Jogo.dificuldadeGaragem);
        // Full scale marks the chosen button, so the easy one must have shrunk from it.
        Assert.Equal(Vector3.One, botoes[2].Node.LocalScale);
        Assert.NotEqual(Vector3.One, botoes[0].Node.LocalScale);
        Assert.True(t.Toca(a.GUIDificuldadeGaragem!.Find("JogarGaragem")!));
        Assert.True(t.Host.RunUntil(() => t.Jogo.iniciou, 8f), string.Join(" | ", t.Host.Log.Lines));
        // qualMusica counts from 0, so song 2 is stored as 1 and needs the + 1; qualDificuldade is
        // compared directly.
        Assert.Equal((2, 3), (t.Jogo.qualMusica + 1, t.Jogo.qualDificuldade));
        Assert.Equal(Localization.Get("dificil"), t.Jogo.dificuldadeTexto.Text);
    }

    [Fact]
    public void Play_does_nothing_before_a_song_is_picked()
    {
        using var t = Garagem(1, 2);
        t.AteAEscolha();
        // Calling the method directly, without a button, means the method itself has to refuse
        // when no song is picked.
        t.Abertura.JogarGaragem();
        t.Host.Seconds(2f);
        Assert.False(t.Jogo.Enabled);
        Assert.True(t.Abertura.escolheMusicaGaragemGUI!.ActiveSelf);
    }

    [Fact]
    public void A_first_jam_aims_at_500_any_score_becomes_the_record_and_the_card_shows_it_without_paying_anything()
    {
        using var t = Garagem(1, 2);
        SaveStore.Save("fansColetados", 0);
        // Taken before the match so the final check compares with the real starting balance,
        // whatever it is.
        var dinheiro = SaveStore.Load("dinheiro", 0);
        t.AteAEscolha();
        Assert.True(t.Toca(Lista.linhas[1].Node));
        t.Host.Seconds(0.5f);
        Assert.True(t.Toca(t.Abertura.GUIDificuldadeGaragem!.Find("JogarGaragem")!));
        Assert.True(t.Host.RunUntil(() => t.Jogo.iniciou, 8f));
        Assert.Equal(500, t.Jogo.pontosNecessarios);
        Assert.Equal("500", t.Jogo.pontosCPUGaragem.Text);

        // 120 is well below the target of 500, yet it must still be saved because song 2 had no
        // record.
        t.Jogo.pontos = t.Jogo.pontosFinais = 120;
        Assert.True(t.Host.RunUntil(() => t.Jogo.acabou, 10f));
        Assert.Equal(Game.Gameplay.ResultadoGaragem, t.Jogo.resultado);
        Assert.Equal(120, SaveStore.Load("musicaRecorde2", 0));
        var tela = t.Jogo.telas!.telaGaragem!.GetComponent<TelaGaragem>()!;
        // Step 5 is the end of the card's entrance; the buttons and the record are only checked
        // after it.
        Assert.True(t.Host.RunUntil(() => tela.passo == 5, 6f), "the card's entrance did not finish at step " + tela.passo);
        Assert.True(tela.recorde.ActiveSelf);
        Assert.Equal("120", tela.recordeTexto.Text);
        Assert.True(tela.voltar.ActiveSelf && tela.info.ActiveSelf);
        Assert.False(tela.cpu.ActiveSelf);

        Assert.True(t.Toca(tela.voltar));
        Assert.True(t.Host.RunUntil(() => t.Host.Scene.Name == Cenas.Menu, 4f));
        // Fans, money and the winning streak must all stand where they were, since a jam is not
        // counted as a victory.
        Assert.Equal((0, dinheiro, 0), (SaveStore.Load("fansColetados", 0), SaveStore.Load("dinheiro", 0), SaveStore.Load("vitoriasSeguidas", 0)));
    }

    [Fact]
    public void The_back_button_leaves_for_the_menu_two_and_a_half_seconds_later()
    {
        using var t = Garagem(1, 2);
        t.AteAEscolha();
        Assert.True(t.Toca(t.Abertura.escolheListaGaragemGUI!.Find("Sair")!));
        // At 2.4 s the garage must still be showing; the further 0.2 s makes 2.6 s and passes the
        // 2.5 s delay.
        t.Host.Seconds(2.4f);
        Assert.Equal(Cenas.Gameplay, t.Host.Scene.Name);
        t.Host.Seconds(0.2f);
        Assert.Equal(Cenas.Menu, t.Host.Scene.Name);
    }
}
