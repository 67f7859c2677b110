/*
 * Works the menu bar and the section strip with taps and swipes, then compares the selected button
 * (qualBotaoAtual), the section showing (qualTelaAtual) and the visit history (memoriaMenus).
 * Sections 1 to 4 are pages of the strip, while 5, the ranking, opens as a screen over them, so
 * button and section can differ for it. Tests that tap or swipe call Abre first, because the
 * curtains keep touches out until then.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Menu;

public class BarraDoMenuTests
{
    private static float X(MenuDeTeste m, int botao) => m.No("UI/Barra/Botao" + botao).LocalPosition.X;

    private static bool Realcado(MenuDeTeste m, int botao) => m.No("UI/Barra/Botao" + botao + "/Barra").ActiveSelf;

    /// <summary>
    /// The selected button stands 250 from each neighbour and other neighbours are 186 apart. For
    /// section 2, button 1 is at -436, button 2 at -436 + 250 = -186, button 3 at -186 + 250 = 64
    /// and button 4 at 64 + 186 = 250.
    /// </summary>
    [Theory]
    [InlineData(1, -372, -122, 64, 250, 436)]
    [InlineData(2, -436, -186, 64, 250, 436)]
    [InlineData(3, -436, -250, 0, 250, 436)]
    [InlineData(4, -436, -250, -64, 186, 436)]
    public void Each_selected_section_puts_the_bar_buttons_at_their_places(int secao, float x1, float x2, float x3, float x4, float x5)
    {
        using var m = new MenuDeTeste();
        m.Abre();
        // Start from another section so every button has somewhere to go.
        m.Toca("UI/Barra/Botao" + (secao == 1 ? 4 : 1) + "/Fundo");
        m.Espera(0.5f);
        m.Toca("UI/Barra/Botao" + secao + "/Fundo");
        m.Espera(0.5f);
        // Compared without tolerance, so the buttons must have finished moving within the half
        // second.
        Assert.Equal(new[] { x1, x2, x3, x4, x5 }, Enumerable.Range(1, 5).Select(b => X(m, b)));
        Assert.Equal(secao, m.Menu.qualBotaoAtual);
        Assert.Equal(secao, m.Menu.qualTelaAtual);
        Assert.Equal(Enumerable.Range(1, 4).Select(b => b == secao), Enumerable.Range(1, 4).Select(b => Realcado(m, b)));
    }

    [Fact]
    public void Tapping_a_button_centres_its_section_and_records_the_visit()
    {
        using var m = new MenuDeTeste();
        m.Abre();
        Assert.Equal(new[] { 0, 3 }, m.Menu.memoriaMenus);
        m.Toca("UI/Barra/Botao1/Fundo");
        m.Espera(1f);
        Assert.Equal(new[] { 0, 3, 1 }, m.Menu.memoriaMenus);
        // The counter is the index of the last visit: 2 for three entries, 1 for the initial two.
        Assert.Equal(2, m.Menu.contagemMemoria);
        // The strip moves opposite to the section it centres, hence the minus sign; index 0
        // belongs to section 1.
        Assert.Equal(-m.Menu.telaCentralizada[0].LocalPosition.X, m.No("UI/Secoes").LocalPosition.X, 1f);
        Assert.True(SaveStore.Load("viuDiaria", false));
    }

    [Fact]
    public void Re_tapping_the_current_button_replays_its_selection_without_a_new_visit()
    {
        using var m = new MenuDeTeste();
        m.Abre();
        var icone = m.No("UI/Barra/Botao3/Icone");
        var texto = m.No("UI/Barra/Botao3/Texto");
        // Icon and label are pushed out of place by hand, so the 105 and the 1 checked below can
        // only come from the selection being replayed.
        icone.LocalPosition = icone.LocalPosition with { Y = 90 };
        texto.LocalScale = EscalaPlana.De(0f);
        m.Toca("UI/Barra/Botao3/Fundo");
        m.Espera(0.5f);
        Assert.Equal(105, icone.LocalPosition.Y, 0.01f);
        Assert.Equal(1, texto.LocalScale.X, 0.01f);
        Assert.Equal(new[] { 0, 3 }, m.Menu.memoriaMenus);
        Assert.Equal(1, m.Menu.contagemMemoria);
    }

    [Fact]
    public void Selecting_section_5_deselects_the_highlight_and_moves_no_button()
    {
        using var m = new MenuDeTeste();
        m.Abre();
        var antes = Enumerable.Range(1, 5).Select(b => X(m, b)).ToArray();
        m.Menu.Clique(ControlaMenu.Ranking, false);
        m.Espera(0.5f);
        Assert.Equal(antes, Enumerable.Range(1, 5).Select(b => X(m, b)));
        Assert.All(Enumerable.Range(1, 4), b => Assert.False(Realcado(m, b)));
        // The button changes to 5 while the section stays at 3, because the ranking has no page to
        // scroll to.
        Assert.Equal(ControlaMenu.Ranking, m.Menu.qualBotaoAtual);
        Assert.Equal(ControlaMenu.Jogar, m.Menu.qualTelaAtual);
    }

    [Fact]
    public void Tapping_the_ranking_opens_it_over_the_section_that_shows_whose_button_stays_lit()
    {
        using var m = new MenuDeTeste();
        m.Abre();
        m.Toca("UI/Barra/Botao4/Fundo");
        m.Espera(1f);
        var antes = Enumerable.Range(1, 5).Select(b => X(m, b)).ToArray();
        m.Toca("UI/Barra/Botao5/Fundo");
        m.Espera(0.5f);
        Assert.True(m.No("UI/TelaRanking").ActiveSelf);
        // Finishes the closing directly; afterwards the selected button must go back from 5 to 4,
        // the section still showing underneath.
        m.Componente<ControlaTelaRanking>("UI/TelaRanking").CompletaFechar();
        m.Espera(0.5f);
        Assert.Equal((ControlaMenu.Musicas, ControlaMenu.Musicas), (m.Menu.qualBotaoAtual, m.Menu.qualTelaAtual));
        Assert.Equal(Enumerable.Range(1, 4).Select(b => b == ControlaMenu.Musicas), Enumerable.Range(1, 4).Select(b => Realcado(m, b)));
        Assert.Equal(antes, Enumerable.Range(1, 5).Select(b => X(m, b)));
    }

    [Fact]
    public void In_event_mode_the_menu_opens_on_the_ranking_button()
    {
        using var m = new MenuDeTeste();
        VariaveisDeJogo.Instance!.modo = Modo.Evento;
        // The constructor has already loaded the menu in normal mode, so a second load is needed
        // for the scene to start with the event mode set.
        SceneManager.Load(Cenas.Menu);
        m.Espera(0.05f);
        // The ranking is not selected at once: after 0.05 s play is still the selected button, and
        // by 0.15 s the ranking has taken over.
        Assert.Equal(ControlaMenu.Jogar, m.Menu.qualBotaoAtual);
        m.Espera(0.1f);
        Assert.Equal(ControlaMenu.Ranking, m.Menu.qualBotaoAtual);
    }

    [Fact]
    public void Swiping_to_the_ranking_opens_it_and_snaps_back_to_play()
    {
        using var m = new MenuDeTeste();
        m.Abre();
        m.Arrasta(-300);
        m.Espera(1f);
        Assert.Equal(ControlaMenu.Musicas, m.Menu.qualTelaAtual);
        m.Arrasta(-300);
        m.Espera(1.5f);
        // The second swipe records the ranking as visit 5, and the snap back then adds another 3
        // instead of removing the 5.
        Assert.Equal(new[] { 0, 3, 4, 5, 3 }, m.Menu.memoriaMenus);
        Assert.Equal(ControlaMenu.Jogar, m.Menu.qualTelaAtual);
        Assert.Equal(ControlaMenu.Jogar, m.Menu.qualBotaoAtual);
        Assert.Equal(0, m.No("UI/Secoes").LocalPosition.X, 1f);
        Assert.True(m.No("UI/TelaRanking").ActiveSelf);
    }

    [Fact]
    public void Walking_back_past_the_ranking_lands_on_the_section_before_it()
    {
        using var m = new MenuDeTeste();
        m.Abre();
        m.Arrasta(-300);
        m.Espera(1f);
        m.Arrasta(-300);
        m.Espera(1.5f);
        // The first press closes the ranking screen, the second walks back.
        m.Host.Back();
        m.Espera(1f);
        Assert.False(m.No("UI/TelaRanking").ActiveSelf);
        // The history stands at 0, 3, 4, 5, 3, as in the swipe test above. This one press must
        // drop both the 3 and the 5 to end on 4.
        m.Host.Back();
        m.Espera(1f);
        // The ranking is not a page: the bar does not go blank, it lights the songs again.
        Assert.Equal(ControlaMenu.Musicas, m.Menu.qualBotaoAtual);
        Assert.Equal(ControlaMenu.Musicas, m.Menu.qualTelaAtual);
        Assert.Equal(new[] { 0, 3, 4 }, m.Menu.memoriaMenus);
    }
}
