/*
 * Checks the one prompt window that the menu's dialogs share: Abrir moves a content node into it
 * and sets title, height and colour, and Fechar plays the closing and puts the content back in
 * colecaoPrompts. Opening and closing take time, so the tests wait before they check the end
 * state. While a prompt is open another Abrir is ignored, and replacing it goes through the
 * PromptDuplo coroutine. The stage list, the button component AbrePrompt and the toast messages
 * are covered too.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Menu;

public class PromptTests
{
    [Fact]
    public void Opening_a_prompt_while_another_is_open_does_nothing()
    {
        using var m = new MenuDeTeste();
        m.Abre();
        var a = new Node("A");
        var b = new Node("B");
        m.Prompt.Abrir(a, "sair", 600, true, Color.clear);
        // The second call differs in title, height and colour, so any part of it that got through
        // would show in the checks below.
        m.Prompt.Abrir(b, "semOuro", 800, true, Color.red);
        m.Espera(0.5f);
        Assert.Same(a, m.Prompt.qualPromptAberto);
        Assert.Equal(Localization.Get("sair"), m.Prompt.tituloTexto!.Text);
        Assert.Equal(600, m.Prompt.meio!.Height);
        Assert.False(b.Parent == m.Prompt.telaContainer);
    }

    [Fact]
    public void Opening_a_prompt_or_tapping_a_bar_button_closes_the_stage_list()
    {
        using var m = new MenuDeTeste();
        m.Abre();
        var registro = new List<string>();
        var lista = new TelaFalsa("lista", registro) { Mostrada = true };
        m.Back.listaEstagios = lista;
        m.Toca("UI/Barra/Botao2/Fundo");
        // Voltar on the fake screen records its name and leaves Mostrada true, so the list still
        // counts as open and the prompt below adds a second entry.
        Assert.Equal(["lista"], registro);
        m.Prompt.Abrir(null, "sair", 600, true, Color.clear);
        Assert.Equal(["lista", "lista"], registro);
    }

    /// <summary>
    /// The first two rows differ in alpha alone: opaque black is a real colour and must be kept,
    /// while four zeros select corFundo.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, "padrao")]
    [InlineData(0f, 0f, 0f, 1f, "000000FF")]
    [InlineData(1f, 0f, 0f, 1f, "FF0000FF")]
    public void A_colour_of_all_zeros_means_the_default_inner_colour(float r, float g, float b, float a, string esperado)
    {
        using var m = new MenuDeTeste();
        m.Prompt.Abrir(null, "", 800, true, new Color(r, g, b, a));
        var cor = m.Prompt.miolo!.Color;
        Assert.Equal(esperado == "padrao" ? m.Prompt.corFundo : Color.Hex(esperado), cor);
    }

    [Fact]
    public void Height_600_sizes_the_frame_around_it()
    {
        using var m = new MenuDeTeste();
        m.Prompt.Abrir(null, "sair", 600, true, Color.clear);
        Assert.Equal(600, m.Prompt.meio!.Height);
        // The other parts follow the height: the inner area is 10 less, the shadow 200 more, and
        // top and bottom sit at plus and minus 600 / 2 - 2 = 298.
        Assert.Equal(590, m.Prompt.miolo!.Height);
        Assert.Equal(800, m.Prompt.sombra!.Height);
        Assert.Equal(298, m.Prompt.topo!.LocalPosition.Y);
        Assert.Equal(-298, m.Prompt.baixo!.LocalPosition.Y);
    }

    [Fact]
    public void Fechar_is_refused_until_closing_is_allowed_again()
    {
        using var m = new MenuDeTeste();
        m.Abre();
        var conteudo = new Node("Conteudo");
        // The false argument both hides the close button and makes Fechar do nothing.
        m.Prompt.Abrir(conteudo, "perfil", 1200, false, Color.clear);
        Assert.False(m.Prompt.fechar!.ActiveSelf);
        m.Prompt.Fechar();
        m.Espera(1f);
        Assert.True(m.Prompt.aberto);
        Assert.True(m.Prompt.container!.ActiveSelf);

        // Brings the close button back and lifts the ban, so a tap now works where the direct call
        // did not.
        m.Prompt.RecolocaFechar();
        m.Toca("UI/Prompt/Container/Topo/Fechar");
        m.Espera(0.5f);
        Assert.False(m.Prompt.aberto);
        Assert.False(m.Prompt.container.ActiveSelf);
        // The content goes back to the collection inactive, so the node can be shown again later.
        Assert.Same(m.Prompt.colecaoPrompts, conteudo.Parent);
        Assert.False(conteudo.ActiveSelf);
    }

    [Fact]
    public void A_button_can_show_the_close_button_yet_forbid_closing()
    {
        using var m = new MenuDeTeste();
        // Here visibility and permission are set apart: the button is drawn, yet Fechar is still
        // refused.
        var botao = new Node("Botao").AddComponent(new AbrePrompt { titulo = "perfil", altura = 1200, temFechar = true, podeFechar = false });
        botao.Abrir();
        Assert.True(m.Prompt.fechar!.ActiveSelf);
        m.Prompt.Fechar();
        m.Espera(1f);
        Assert.True(m.Prompt.aberto);
    }

    [Fact]
    public void PromptDuplo_replaces_the_open_prompt_with_the_lens_kept_on()
    {
        using var m = new MenuDeTeste();
        m.Abre();
        var a = new Node("A");
        var b = new Node("B");
        m.Prompt.Abrir(a, "guitarra", 1200, true, Color.clear);
        m.Espera(0.5f);
        m.Prompt.StartCoroutine(m.Prompt.PromptDuplo(b, "semDinheiro", 800, true, Color.red));
        m.Espera(0.2f);
        // Partway through the swap closing is barred, so a tap cannot interrupt it between the two
        // prompts.
        Assert.False(m.Prompt.podeFechar);
        m.Espera(0.3f);
        Assert.True(m.Prompt.aberto);
        Assert.Same(b, m.Prompt.qualPromptAberto);
        Assert.Same(m.Prompt.colecaoPrompts, a.Parent);
        Assert.False(a.ActiveSelf);
        Assert.Equal(Color.red, m.Prompt.miolo!.Color);
        // The lens behind the prompt stays visible, so the exchange looks like one window changing
        // and not a close and a reopening.
        Assert.True(m.Prompt.lenteAlpha!.Value > 0.5f);
    }

    [Fact]
    public void A_toast_shows_its_text_then_sinks_away()
    {
        using var m = new MenuDeTeste();
        var msg = Mensagens.Instance!;
        msg.Mostrar("Rock on!");
        m.Espera(1f);
        Assert.True(msg.caixa!.ActiveSelf);
        Assert.Equal("Rock on!", msg.texto!.Text);
        // Waits out the time on screen plus the moment the box needs to sink before it is switched
        // off.
        m.Espera(Mensagens.TempoNaTela + 1.2f);
        Assert.False(msg.caixa.ActiveSelf);
    }
}
