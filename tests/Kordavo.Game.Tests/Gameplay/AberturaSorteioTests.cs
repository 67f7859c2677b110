/*
 * Sets saved values first, then lets AberturaDeTeste build the opening, and checks what the draw
 * made of them: songs in the rows, guitar, XP, redraw button, character and opponent. Values must
 * be saved before Prepara or AteAEscolha, because the opening reads them while it sets up. Prepara
 * is enough for the numbers handed to the match, while rows, taunt and character need the intro to
 * have played. A hidden control may be inactive or scaled to zero, so the tests look at whichever
 * applies.
 */
using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game.Tests.Gameplay;

/// <summary>The opening's set-up and draw: the style of the match, the guitar it hands over, the redraw for gold, the character.</summary>
public class AberturaSorteioTests
{
    /// <summary>
    /// The last column is the style saved once play is pressed. It goes 1 to 2, 2 to 3, and from 3
    /// back to 1.
    /// </summary>
    [Theory]
    [InlineData(1, "Pop", "MUSICAS-BOLA", "popEmUso", 4, 2)]
    [InlineData(2, "Rock", "MUSICAS-QUADRADO", "rockEmUso", 5, 3)]
    [InlineData(3, "Heavy", "MUSICAS-TRIANGULO", "heavyEmUso", 6, 1)]
    public void The_saved_style_names_colours_and_arms_the_match_and_play_moves_the_rotation_on(int tipoAtual, string nome, string icone, string chave, int guitarra, int seguinte)
    {
        using var t = new AberturaDeTeste();
        SaveStore.Save("tipoAtual", tipoAtual);
        SaveStore.Save(chave, guitarra);
        // Level 4 picks entry 3 in the resistance, skill and fan tables, which is why the expected
        // values below use index 3.
        SaveStore.Save("guitarra" + guitarra, 4);
        t.AteAEscolha();

        var a = t.Abertura;
        Assert.Equal((nome, icone), (a.tipoMusica.Text, a.iconeTipo.SpriteName));
        Assert.Equal(EstilosDaAbertura.Cor(tipoAtual), a.tipoMusica.Color);
        Assert.Equal(VariaveisDeJogo.Instance!.CorDoGenero(tipoAtual), a.iconeTipo.Color);
        Assert.All(t.Linhas, l => Assert.Equal(tipoAtual, SaveStore.Load("musicaTipo" + l.qualMusica, 0)));
        // Four distinct ids mean that the draw may not put the same song in two rows.
        Assert.Equal(4, t.Linhas.Select(l => l.qualMusica).Distinct().Count());
        Assert.Equal(guitarra, a.variaveis!.id);
        var registro = CatalogoGuitarras.Guitarra(guitarra)!;
        Assert.Equal((registro.pontosHabilidade, registro.pontosResistencia[3], registro.multiplicadorHabilidade[3], registro.multiplicadorFans[3]),
            (t.Jogo.pontosHabilidade, t.Jogo.pontosResistencia, t.Jogo.multiplicadorHabilidade, t.Jogo.multiplicadorFans));
        Assert.Equal("Guitarra" + guitarra, a.modeloCima!.Children.Single(c => !c.IsDestroyed).Children.Single().Name);

        t.Toca(t.Linhas[0].Node);
        t.Host.Seconds(0.5f);
        Assert.True(t.Toca(a.botaoJogar));
        Assert.Equal(seguinte, SaveStore.Load("tipoAtual", 0));
    }

    /// <summary>
    /// The four results fit 30 minus half the level, cut to a whole number, with a floor of 3.
    /// Level 1 gives 29.5 and so 29, level 52 gives 4, and level 60 would give 0 and is raised to
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(10, 25)]
    [InlineData(60, 3)]
    [InlineData(1, 29)]
    [InlineData(52, 4)]
    public void The_match_pays_less_xp_per_hit_as_the_player_levels_up_but_never_below_three(int nivel, int xp)
    {
        using var t = new AberturaDeTeste();
        SaveStore.Save("nivel", nivel);
        t.Prepara();
        Assert.Equal(xp, t.Jogo.multiplicadorXP);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_redraw_costs_one_gold_and_only_shows_while_the_player_has_gold(int ouro)
    {
        using var t = new AberturaDeTeste();
        SaveStore.Save("ouro", ouro);
        t.AteAEscolha();
        var botao = t.Abertura.botaoReload;
        Assert.Equal(ouro >= 1 ? Vector3.One : Vector3.Zero, botao.LocalScale);
        if (ouro == 0)
        {
            Assert.False(t.Toca(botao), "a hidden redraw button took a tap");
            // The default of -1 differs from the stored 0, so this also shows that the balance is
            // still saved and was not charged.
            Assert.Equal(0, SaveStore.Load("ouro", -1));
            return;
        }

        Assert.True(t.Toca(botao));
        Assert.Equal(ouro - 1, SaveStore.Load("ouro", -1));
        // Spending the last gold switches the button off at once. Starting with 2 leaves 1, so the
        // button stays.
        Assert.Equal(ouro > 1, botao.ActiveSelf);
        // The rows shrink to nothing and stop taking touches as soon as the redraw is tapped. A
        // second later they are back at full size with new songs, which must still be owned,
        // distinct and of style 1.
        Assert.All(t.Linhas, l => Assert.Equal(Vector3.Zero, l.Node.LocalScale));
        Assert.False(t.Abertura.colMusica4.IsEnabled, "the rows took touches while being redrawn");
        t.Host.Seconds(1f);
        Assert.All(t.Linhas, l => Assert.Equal(Vector3.One, l.Node.LocalScale));
        Assert.True(t.Abertura.colMusica1.IsEnabled && t.Abertura.colMusica4.IsEnabled);
        Assert.All(t.Linhas, l => Assert.Equal(1, SaveStore.Load("musicaTipo" + l.qualMusica, 0)));
        Assert.All(t.Linhas, l => Assert.Equal(1, SaveStore.Load("musica" + l.qualMusica, 0)));
        Assert.Equal(4, t.Linhas.Select(l => l.qualMusica).Distinct().Count());
    }

    /// <summary>
    /// The saved character counts from one and the head index from zero, so 7 gives 6 and 28 gives
    /// 27. For the male figure 35 and 100 give no head of their own and fall back to index 0.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 0)]
    [InlineData(true, 35, 0)]
    [InlineData(true, 7, 6)]
    [InlineData(false, 28, 27)]
    [InlineData(false, 1, 0)]
    public void The_band_character_has_the_players_figure_and_head(bool homem, int personagem, int cabeca)
    {
        using var t = new AberturaDeTeste();
        SaveStore.Save("genero", homem);
        SaveStore.Save("personagem", personagem);
        t.Prepara();
        var a = t.Abertura;
        Assert.False(a.boneco.ActiveSelf, "the character shows before its entrance");
        t.Host.Seconds(AberturaDeTeste.FimDaIntro);
        Assert.True(a.boneco.ActiveSelf);
        Assert.Equal((homem, !homem), (a.bonecoHomem.ActiveSelf, a.bonecoMulher.ActiveSelf));
        Assert.Same(homem ? a.cabecaHomem : a.cabecaMulher, a.cabeca);
        Assert.Same(homem ? a.bracoHomem : a.bracoMulher, a.braco);
        Assert.Equal(SpritesBoneco.Cabeca(homem, cabeca + 1), a.cabeca.SpriteName);
        Assert.Equal(a.cabecas[cabeca], a.cabeca.SpriteName);
    }

    [Fact]
    public void Every_head_of_both_figures_is_painted_and_no_two_look_alike()
    {
        // The head painters must be registered before SpritePainters can paint them by name.
        SpritesBoneco.Registra();
        foreach (var homem in new[] { true, false })
        {
            var quadros = Enumerable.Range(1, SpritesBoneco.Cabecas).Select(n => SpritePainters.Paint(SpritesBoneco.Cabeca(homem, n)).Pixels).ToList();
            // Starting j at i + 1 compares each pair once and never a head with itself.
            for (var i = 0; i < quadros.Count; i++)
                for (var j = i + 1; j < quadros.Count; j++)
                    Assert.False(quadros[i].AsSpan().SequenceEqual(quadros[j]), $"heads {i + 1} and {j + 1} look the same");
        }
    }

    [Fact]
    public void With_no_owned_song_of_the_style_the_opening_logs_and_stops_without_rows_or_guitar()
    {
        using var t = new AberturaDeTeste();
        // Taking away ownership of songs 1 to 69 leaves the draw an empty pool. The opening must
        // then log the problem and stop before it shows rows or title, or hands over a guitar.
        for (var n = 1; n <= 69; n++) SaveStore.Save("musica" + n, 0);
        t.AteAEscolha();
        Assert.Contains("musicas.Count é 0 no AberturaGP.cs", t.Host.Log.Lines);
        Assert.All(t.Linhas, l => Assert.Equal(Vector3.Zero, l.Node.LocalScale));
        Assert.Null(t.Abertura.variaveis);
        Assert.Equal(0, t.Jogo.pontosResistencia);
        Assert.Equal(Vector3.Zero, t.Abertura.titulo.LocalScale);
    }

    [Fact]
    public void A_pool_smaller_than_four_songs_fills_the_rows_it_can()
    {
        using var t = new AberturaDeTeste();
        // The pool is cut to exactly two owned songs of style 1. Both sides are sorted before
        // comparison because the draw may place them in either order, and the two rows left over
        // must be inactive.
        var pop = Enumerable.Range(1, 69).Where(n => SaveStore.Load("musicaTipo" + n, 0) == 1).ToList();
        foreach (var n in pop.Skip(2)) SaveStore.Save("musica" + n, 0);
        foreach (var n in pop.Take(2)) SaveStore.Save("musica" + n, 1);
        t.AteAEscolha();
        Assert.Equal(pop.Take(2).Order(), t.Linhas.Take(2).Select(l => l.qualMusica).Order());
        Assert.Equal([true, true, false, false], t.Linhas.Select(l => l.Node.ActiveSelf));
        Assert.NotNull(t.Abertura.variaveis);
    }

    /// <summary>
    /// Among the steps tested, the taunt shows from 50 on, the skip button up to 50, and the HP
    /// panel only at 90. Step 50 is where taunt and skip button overlap.
    /// </summary>
    [Theory]
    [InlineData(20, false, true, false)]
    [InlineData(40, false, true, false)]
    [InlineData(50, true, true, false)]
    [InlineData(60, true, false, false)]
    [InlineData(90, true, false, true)]
    public void The_tutorial_step_decides_the_taunt_the_skip_button_and_the_hp_panel(int tutorial, bool rival, bool pular, bool hp)
    {
        using var t = new AberturaDeTeste(tutorial);
        t.AteAEscolha();
        var a = t.Abertura;
        Assert.Equal(rival, a.mensagemComputador.ActiveSelf);
        Assert.Equal(rival, a.hud.GUIComputador.ActiveSelf);
        Assert.Equal(hp, a.hud.GUIHP.ActiveSelf);
        if (rival) Assert.Equal(AberturaGP.XMensagem, a.mensagemComputador.LocalPosition.X, 1);
        t.Toca(t.Linhas[1].Node);
        t.Host.Seconds(0.5f);
        // The skip button counts as shown only if it is both active and at full size, since an
        // active node scaled to zero is invisible.
        Assert.Equal(pular, a.pulaTutorial.ActiveSelf && a.pulaTutorial.LocalScale == Vector3.One);
        Assert.Equal(Vector3.One, a.botaoJogar.LocalScale);
        Assert.Equal(Vector3.Zero, a.botaoReload.LocalScale);
    }

    [Fact]
    public void The_taunt_introduces_the_current_opponent_of_the_stage_played()
    {
        using var t = new AberturaDeTeste();
        SaveStore.Save("estagioJogado", 3);
        // The phase is saved counting from one, so phase 2 of stage 3 is entry 1 in the lists of
        // names and characters.
        SaveStore.Save("fase3", 2);
        t.AteAEscolha();
        var fases = ControlaFases.Instance!;
        Assert.Equal(fases.NomesDoEstagio(3)![1], t.Abertura.nomeComputador.Text);
        Assert.Equal("PERSONAGEM-" + fases.PersonagensDoEstagio(3)![1], t.Abertura.fotoComputador.SpriteName);
        // Single does the real work here. It throws unless exactly one of the twelve phrases
        // matches the text shown, so a missing phrase fails, and so would two phrases with the
        // same wording.
        Assert.Matches("^frase([1-9]|1[0-2])$", Enumerable.Range(1, 12).Select(i => "frase" + i).Single(k => Localization.Get(k) == t.Abertura.mensagemTexto.Text));
    }
}
