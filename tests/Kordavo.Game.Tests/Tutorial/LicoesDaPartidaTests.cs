using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Tests.Tutorial;

/// <summary>The lessons of the first match on the real scene and the real tutorial charts: the hint, the two pauses, the win.</summary>
public class LicoesDaPartidaTests
{
    [Theory]
    [InlineData(101, true)]
    [InlineData(102, false)]
    [InlineData(103, false)]
    public void The_first_match_waits_at_the_first_note_and_at_the_double_note_for_the_lit_buttons(int musica, bool ateOFim)
    {
        // A new save: the step is its first value, 0.
        using var p = new PartidaTutorial(tutorial: null, musica);
        var t = p.Tutor;

        // The two-thumbs hint holds the start until a touch.
        p.AtePasso(1, 10f);
        Assert.True(t.maoJogar1.ActiveSelf && t.maoJogar2.ActiveSelf);
        Assert.Equal(Localization.Get("tutorial1"), t.mensagemTexto.Text);
        Assert.Contains("D F J K", t.mensagemTeclado.Text);
        p.Host.Seconds(3f);
        Assert.False(p.Jogo.iniciou, "the match began before the hint was dismissed");
        p.ToqueNaTela();
        Assert.Equal(2, t.tutorial);
        Assert.False(t.maoJogar1.ActiveSelf || t.maoJogar2.ActiveSelf);
        Assert.True(p.Host.RunUntil(() => p.Jogo.iniciou, 5f));

        // The first note, on the fourth string: the song stops with it in its zone and only that button is lit.
        p.AtePasso(3);
        Assert.Equal(3, p.Carta.Notes[0].StringIndex);
        var nota = p.Jogo.noteObjectsObjsNota[0];
        Assert.Contains(nota.Node, p.Jogo.zonasScript[3].notaEntrou);
        Assert.Equal(Localization.Get("tutorial2"), t.mensagemTexto.Text);
        Assert.Contains("K", t.mensagemTeclado.Text);
        Assert.True(t.maoJogar3.ActiveSelf);
        p.Host.Seconds(0.4f);
        Assert.Equal([false, false, false, true], p.Vivos);
        var batida = p.Batida;
        var z = nota.Node.Position.Z;
        foreach (var apagada in new[] { 0, 1, 2 }) p.Tecla(apagada);
        p.Host.Seconds(1f);
        Assert.Equal((batida, z), (p.Batida, nota.Node.Position.Z));
        Assert.Equal((0, 0, 3), (p.Jogo.acertos, p.Jogo.erros, t.tutorial));

        // Its hit lets the song go on with every button live.
        p.Tecla(3);
        Assert.Equal((1, 4), (p.Jogo.acertos, t.tutorial));
        Assert.True(p.Player.IsPlaying());
        Assert.Equal([true, true, true, true], p.Vivos);
        Assert.False(t.maoJogar3.ActiveSelf);

        // The first flagged note is a double on the second and third strings: both wait lit, the first hit goes on.
        p.AtePasso(5);
        var dupla = p.Carta.Notes.Select((n, i) => (n, i)).Where(x => x.n.Tutorial).ToList();
        Assert.Equal([1, 2], dupla.Select(x => x.n.StringIndex).Order());
        Assert.Equal(Localization.Get("tutorial3"), t.mensagemTexto.Text);
        Assert.Contains("F + J", t.mensagemTeclado.Text);
        Assert.True(t.maoJogar4.ActiveSelf && t.maoJogar5.ActiveSelf);
        p.Host.Seconds(0.4f);
        // Its two key caps stand side by side on screen, F under the left hand and J under the right.
        var (f, j) = (Tampa(t.maoJogar4, "Tecla2"), Tampa(t.maoJogar5, "Tecla3"));
        Assert.False(f.Overlaps(j), $"the key caps overlap: {f} and {j}");
        Assert.True(f.XMax < j.XMin, $"F is not left of J: {f} and {j}");
        var tela = UIRect.FromCenter(System.Numerics.Vector2.Zero, new(UIRoot.VirtualWidth, UIRoot.VirtualHeight));
        foreach (var tampa in new[] { f, j }) Assert.True(tela.Contains(tampa.Min) && tela.Contains(tampa.Max), $"a key cap leaves the screen: {tampa}");
        Assert.Equal([false, true, true, false], p.Vivos);
        batida = p.Batida;
        var acertos = p.Jogo.acertos;
        p.Tecla(0);
        p.Tecla(3);
        p.Host.Seconds(0.5f);
        Assert.Equal((batida, acertos, 5), (p.Batida, p.Jogo.acertos, t.tutorial));
        p.Tecla(1);
        Assert.Equal(6, t.tutorial);
        Assert.True(p.Player.IsPlaying());
        p.Tecla(2);
        Assert.Equal(acertos + 2, p.Jogo.acertos);
        Assert.Equal([true, true, true, true], p.Vivos);
        // The lessons of the first match are never saved: the victory screen writes the next step.
        Assert.Equal(0, SaveStore.Load("tutorial", -1));
        if (!ateOFim) return;

        // Whatever is missed afterwards, a guided match is a win with its fixed rewards.
        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 90f));
        Assert.Equal([Game.Gameplay.ResultadoVenceu], p.Resultados);
        Assert.Equal((35, 400, 4000), (SaveStore.Load("fansColetados", 0), SaveStore.Load("dinheiroColetado", 0), SaveStore.Load("xpColetado", 0)));
    }

    [Theory]
    [InlineData(null)] // the first match: the hint and both lessons
    [InlineData(70)] // the HP lesson
    [InlineData(90)] // past the tutorial: nothing to dismiss, the match starts by itself
    public void The_bot_gets_through_what_the_match_shows_and_hits_every_note(int? tutorial)
    {
        using var p = new PartidaTutorial(tutorial);
        p.Jogo.Node.AddComponent(new TocadorAutomatico { gameplay = p.Jogo });

        Assert.True(p.Host.RunUntil(() => p.Jogo.acabou, 120f), $"stuck at step {p.Tutor.tutorial}");
        Assert.Equal([Game.Gameplay.ResultadoVenceu], p.Resultados);
        Assert.Equal((p.Carta.Notes.Count, 0), (p.Jogo.acertos, p.Jogo.erros));
    }

    [Fact]
    public void Closing_the_pause_menu_during_a_lesson_leaves_the_song_waiting()
    {
        using var p = new PartidaTutorial(tutorial: 0);
        p.AtePasso(1, 10f);
        p.ToqueNaTela();
        p.AtePasso(3);
        var batida = p.Batida;
        p.Host.Back();
        Assert.True(p.Jogo.pausa.pausaMenu.ActiveSelf);
        p.Host.Back();
        Assert.False(p.Jogo.pausa.pausaMenu.ActiveSelf);
        p.Host.Seconds(1f);
        Assert.False(p.Player.IsPlaying());
        Assert.Equal(batida, p.Batida, 3);
        p.Host.Seconds(0.4f);
        p.Tecla(3);
        Assert.True(p.Player.IsPlaying());
    }

    [Fact]
    public void The_second_match_shows_only_the_two_thumbs_hint()
    {
        using var p = new PartidaTutorial(tutorial: 20);
        var t = p.Tutor;
        p.AtePasso(21, 10f);
        Assert.True(t.maoJogar1.ActiveSelf && t.maoJogar2.ActiveSelf);
        p.ToqueNaTela();
        Assert.Equal(22, t.tutorial);
        Assert.True(p.Host.RunUntil(() => p.Jogo.iniciou, 5f));
        // Past the first notes the song never waits and every button stays live.
        var primeira = p.Carta.Notes[0].Time;
        Assert.True(p.Host.RunUntil(() => p.Batida > primeira + 8f, 40f));
        Assert.True(p.Player.IsPlaying());
        Assert.Equal([true, true, true, true], p.Vivos);
        Assert.Equal(22, t.tutorial);
        Assert.False(t.personagem.ActiveSelf && t.personagem.LocalPosition.X < TutorialGP.ForaDaTela);
        Assert.Equal(20, SaveStore.Load("tutorial", -1));
    }

    private static UIRect Tampa(Node mao, string nome)
    {
        var c = new System.Numerics.Vector3[4];
        mao.FindDeep(nome)!.GetComponent<Sprite>()!.GetWorldCorners(c);
        return UIRect.Bounds(c[0], c[1], c[2], c[3]);
    }
}
