/*
 * Drives the songs section by tapping node paths and letting simulated time pass, then checks the
 * rows, the counter, the two audio sources and the save. Menu() builds a menu over a seeded save
 * with in-memory clips and leaves it on the songs section, and the tests start from there. Tela,
 * Organiza and Linha read through ControlaTelaMusicas.Instance, so they need a menu to have been
 * built first. Menu, music and gold are reached through singletons and SaveStore, which is why the
 * tests hold their menu in a using.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Menu;

/// <summary>The songs section on a new save: the list's filters and counter, previews, and unlocking a song for gold.</summary>
public class MusicasTests
{
    private const string Lista = "UI/Secoes/Musicas/Secao/Rolagem/Lista/";

    // Song 4 is the first song that starts locked (a pop song), song 1 the first unlocked one.
    private const int Bloqueada = 4;

    // Long enough to still play when a test looks, as the game's 15 s previews are.
    private static readonly AudioClip Previa = new("previa", new float[48000 * 20], 1, 48000);
    /// <summary>
    /// One second of silence (48000 samples at 48000 Hz) for the menu music, against twenty seconds
    /// for the preview.
    /// </summary>
    private static readonly AudioClip Loop = new("loop", new float[48000], 1, 48000);

    /// <summary>
    /// The parameters become save keys and the "som" preference inside the callback, so a test
    /// chooses its starting gold, sound setting and song 7 record before the menu is opened. On
    /// return the fourth bar button has been tapped and one second has passed.
    /// </summary>
    private static MenuDeTeste Menu(int ouro = 10, int som = 1, int recorde7 = 0)
    {
        // A new game's save (before the rows read it at their start), past the tutorial.
        var m = new MenuDeTeste(90, () =>
        {
            ValoresIniciais.Escrever(TabelaDeTextos.Instancia, new System.Random(1));
            SaveStore.Save("tutorial", 90);
            SaveStore.Save("ouro", ouro);
            // ControlaOuro holds its own amount beside the saved one, so both get the same number.
            ControlaOuro.Instance!.ouroAtual = ouro;
            SaveStore.Save("musicaRecorde7", recorde7);
            Preferences.SetInt("som", som);
            // Both loaders return finished tasks, so the clips are there without reading a file.
            ControlaTelaMusicas.Instance!.carregaPrevia = _ => Task.FromResult(Previa);
            MusicaPrincipal.Instance!.carrega = _ => Task.FromResult(Loop);
        });
        m.Abre();
        m.Toca("UI/Barra/Botao4/Fundo");
        m.Espera(1f);
        return m;
    }

    private static ControlaTelaMusicas Tela => ControlaTelaMusicas.Instance!;

    private static OrganizaMusicas Organiza => Tela.organiza!;

    /// <summary>
    /// Songs count from 1 and the list from 0: song 4 is lista[3].
    /// </summary>
    private static ControlaMusica Linha(int n) => Organiza.lista[n - 1];

    [Fact]
    public void The_first_layout_shows_pop_and_the_counter_counts_the_whole_list()
    {
        using var m = Menu();
        Assert.Equal(OrganizaMusicas.Pop, Organiza.categoria);
        Assert.True(Linha(1).Node.ActiveSelf);
        Assert.False(Linha(2).Node.ActiveSelf);
        // 46 songs are unlocked out of 69, while the pop filter leaves 23 rows on screen, so the
        // counter cannot be counting the visible rows.
        Assert.Equal("46/69", Organiza.qtdMusicasTexto!.Text);
        Assert.Equal(23, Organiza.lista.Count(l => l.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(OrganizaMusicas.Rock, OrganizaMusicasCompradas.Desbloqueadas, 14)]
    [InlineData(OrganizaMusicas.Heavy, OrganizaMusicasCompradas.Bloqueadas, 6)]
    [InlineData(OrganizaMusicas.Todas, OrganizaMusicasCompradas.Todas, 69)]
    public void Shown_rows_follow_each_other_without_gaps(int genero, int dono, int quantas)
    {
        // Each filter is tapped until it reports the wanted value, so the theory does not depend
        // on the order of the filter's steps. A value the button cannot reach would keep the loop
        // running.
        using var m = Menu();
        while (Organiza.categoria != genero) m.Toca("UI/Secoes/Musicas/Secao/FiltroGenero");
        while (Organiza.compradas!.todas != dono) m.Toca("UI/Secoes/Musicas/Secao/FiltroCompradas");
        var mostradas = Organiza.lista.Where(l => l.Node.ActiveSelf).ToList();
        Assert.Equal(quantas, mostradas.Count);
        // Rows are 150 apart from -550 by their place among the shown ones: the third shown row is
        // at -550 - 300 = -850, whatever its song number.
        for (var i = 0; i < mostradas.Count; i++) Assert.Equal(-550f - 150f * i, mostradas[i].Node.LocalPosition.Y);
        Assert.All(mostradas, l => Assert.True(genero == OrganizaMusicas.Todas || l.tipoDeMusica == genero));
        // With the Todas filter both sides are false, so a row passes locked or not. With
        // Bloqueadas the row must be locked, and with Desbloqueadas it must not be.
        Assert.All(mostradas, l => Assert.Equal(dono == OrganizaMusicasCompradas.Bloqueadas, dono != OrganizaMusicasCompradas.Todas && l.estaBloqueada));
        Assert.Equal("46/69", Organiza.qtdMusicasTexto!.Text);
    }

    [Fact]
    public void A_locked_song_previews_behind_its_unlock_prompt_and_closing_the_prompt_stops_it()
    {
        using var m = Menu();
        var musica = MusicaPrincipal.Instance!;
        Assert.True(musica.Tocando);
        m.Toca(Lista + "Musica" + Bloqueada);
        // By 1.2 seconds the prompt is open and the menu music has gone quiet, with the preview
        // still running.
        m.Espera(1.2f);
        Assert.True(Tela.sourceMusica!.IsPlaying);
        Assert.True(m.Prompt.aberto);
        Assert.Same(Tela.promptCompra, m.Prompt.qualPromptAberto);
        Assert.False(musica.Tocando);
        Assert.Equal(Bloqueada, Tela.promptCompra!.GetComponent<CompraMusica>()!.qualMusica);

        m.Prompt.Fechar();
        // The wait covers the prompt's closing and the menu music's return to full volume, checked
        // below to three decimals.
        m.Espera(1.6f);
        Assert.False(Tela.sourceMusica.IsPlaying);
        Assert.Null(Tela.musicaAtual);
        Assert.False(Linha(Bloqueada).tocando);
        Assert.True(Linha(Bloqueada).iconeTocar!.ActiveSelf);
        Assert.True(musica.Tocando);
        Assert.Equal(1f, musica.som!.Volume, 3);
    }

    [Fact]
    public void Another_row_or_another_section_stops_the_preview()
    {
        using var m = Menu();
        m.Toca(Lista + "Musica1");
        // Song 10 is tapped while song 1 still previews, and the checks follow with no wait, so
        // the switch has to be done by the tap itself.
        m.Toca(Lista + "Musica10");
        Assert.False(Linha(1).tocando);
        Assert.True(Linha(10).tocando);
        Assert.Same(Linha(10), Tela.musicaAtual);
        m.Toca("UI/Barra/Botao3/Fundo");
        Assert.False(Linha(10).tocando);
        Assert.False(Tela.sourceMusica!.IsPlaying);
        m.Espera(1.2f);
        Assert.True(MusicaPrincipal.Instance!.Tocando);
    }

    [Fact]
    public void Buying_takes_the_price_once_and_gives_the_song()
    {
        using var m = Menu(ouro: 100);
        m.Toca(Lista + "Musica" + Bloqueada);
        m.Espera(0.5f);
        var compra = Tela.promptCompra!.GetComponent<CompraMusica>()!;
        compra.Comprar();
        // The second call comes with no frame in between, so the guard against paying twice cannot
        // rely on the prompt having closed.
        compra.Comprar();
        Assert.Equal(100 - MenuMusicas.Preco, SaveStore.Load("ouro", 0));
        Assert.Equal(1, SaveStore.Load("musica" + Bloqueada, 0));
        Assert.Equal("47/69", Organiza.qtdMusicasTexto!.Text);
        Assert.False(Linha(Bloqueada).musicaBloqueada);
        Assert.True(Linha(Bloqueada).tipo!.ActiveSelf);
        // Song 1 is unlocked from the start, so its background is the reference for a row that was
        // just bought.
        Assert.Equal(Linha(1).corFundo, Linha(Bloqueada).corFundo);
        // Nothing here closes the prompt: the purchase does, and the preview ends with it.
        m.Espera(1.5f);
        Assert.False(m.Prompt.aberto);
        Assert.False(Tela.sourceMusica!.IsPlaying);

        // The row plays now without offering the unlock again, and a new prompt could not charge twice.
        m.Toca(Lista + "Musica" + Bloqueada);
        m.Espera(0.5f);
        Assert.False(m.Prompt.aberto);
        Assert.Equal(100 - MenuMusicas.Preco, SaveStore.Load("ouro", 0));
    }

    [Fact]
    public void Without_enough_gold_nothing_changes_and_the_refusal_replaces_the_offer()
    {
        // One coin short of the price, the largest amount that must still be refused.
        using var m = Menu(ouro: MenuMusicas.Preco - 1);
        m.Toca(Lista + "Musica" + Bloqueada);
        m.Espera(0.5f);
        var compra = Tela.promptCompra!.GetComponent<CompraMusica>()!;
        Assert.Equal(CompraMusica.CorSemOuro, compra.precoTexto!.Color);
        compra.Comprar();
        m.Espera(1f);
        Assert.Equal(MenuMusicas.Preco - 1, SaveStore.Load("ouro", 0));
        // Any value but 1 passes, because a locked song may have a stored value or none.
        Assert.NotEqual(1, SaveStore.Load("musica" + Bloqueada, 0));
        Assert.Same(compra.promptSemOuro, m.Prompt.qualPromptAberto);
        Assert.Equal(Localization.Get("semOuro"), m.Prompt.tituloTexto!.Text);
        Assert.False(Tela.sourceMusica!.IsPlaying);
        Assert.Equal("46/69", Organiza.qtdMusicasTexto!.Text);
    }

    [Fact]
    public void With_sound_off_previews_play_and_the_menu_music_is_left_alone()
    {
        using var m = Menu(som: 0);
        var musica = MusicaPrincipal.Instance!;
        // The volume is noted before the first tap, since the test asks for it to be unchanged and
        // not for a given level.
        var antes = musica.som!.Volume;
        m.Toca(Lista + "Musica1");
        m.Espera(1.5f);
        Assert.True(Tela.sourceMusica!.IsPlaying);
        Assert.True(musica.Tocando);
        Assert.Equal(antes, musica.som.Volume);
        // A second tap on the same row ends the preview, the moment at which the menu music would
        // be brought back if it had been faded.
        m.Toca(Lista + "Musica1");
        m.Espera(1.5f);
        Assert.True(musica.Tocando);
        Assert.Equal(antes, musica.som.Volume);
    }

    [Fact]
    public void A_song_record_shows_on_its_row()
    {
        using var m = Menu(recorde7: 12345);
        Assert.True(Linha(7).recorde!.ActiveSelf);
        Assert.Equal("12345", Linha(7).recordeTexto!.Text);
        // Song 8 has no record in the save, so the badge must depend on the row's own key.
        Assert.False(Linha(8).recorde!.ActiveSelf);
    }
}
