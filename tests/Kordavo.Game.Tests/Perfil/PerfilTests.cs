/*
 * Drives the profile screen through the real menu and checks what each choice leaves in the save
 * and on the widgets. The tests share AbrePerfil, which taps through to the screen, except the
 * tutorial one, which checks the save right after its tap. Character picks and typed names are
 * then compared in two or three places: the saved key, the profile screen and the menu's own
 * portrait or name label. Keys that a test needs beforehand are written before the menu opens.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Perfil;

public class PerfilTests
{
    private const string Tela = "UI/Prompt/Container/Tela/Perfil/";

    /// <summary>
    /// Needs a freshly built menu. The half second lets the prompt finish opening before the
    /// screen's static Instance is read.
    /// </summary>
    private static ControlaTelaPersonagem AbrePerfil(MenuDeTeste m)
    {
        m.Abre();
        m.Toca("UI/Secoes/Jogar/BotaoPerfil");
        m.Espera(0.5f);
        return ControlaTelaPersonagem.Instance!;
    }

    [Fact]
    public void A_new_player_has_no_portrait_no_tick_and_the_default_band_name()
    {
        using var m = new MenuDeTeste(90);
        var p = AbrePerfil(m);
        Assert.Equal("PERSONAGEM-100", FotoPersonagem.Instance!.foto!.SpriteName);
        Assert.All(p.personagens, x => Assert.False(x.check!.ActiveSelf));
        Assert.Equal(Localization.Get("nomeBanda"), p.nomeTexto!.Text);
        Assert.Equal(Localization.Get("nomeBanda"), CarregaNome.Instance!.nome!.Text);
    }

    [Fact]
    public void Picking_a_character_saves_it_ticks_it_and_shows_its_portrait()
    {
        using var m = new MenuDeTeste(90);
        var p = AbrePerfil(m);
        m.Toca(Tela + "Personagem4");
        Assert.Equal(4, SaveStore.Load("personagem", 0));
        Assert.False(SaveStore.Load("genero", true));
        // The list starts at index 0 while characters count from 1, so picking number 4 ticks
        // index 3 and leaves the first three clear.
        Assert.Equal([false, false, false, true], p.personagens.Take(4).Select(x => x.check!.ActiveSelf));
        Assert.Equal("PERSONAGEM-4", FotoPersonagem.Instance!.foto!.SpriteName);
    }

    // What is typed into the name field (\b backspace, \n Enter) → the saved band name.
    [Theory]
    [InlineData("\b\b\b\b\b\b\b\b\b\b\b\b\b\bA\n", null)]
    [InlineData("\b\b\b\b\b\b\b\b\b\b\b\b\b\bAB\n", "AB")]
    [InlineData("\b\b\b\b\b\b\b\b\b\b\b\b\b\bThe Rockers\n", "The Rockers")]
    [InlineData("\b\b\b\b\b\b\b\b\b\b\b\b\b\bRockz\bs\n", "Rocks")]
    [InlineData("\n", null)]
    [InlineData("\b\b\b\b\b\b\b\b\b\b\b\b\b\bABCDEFGHIJKLMNOPQRSTUVWXYZ\n", "ABCDEFGHIJKLMNOPQRST")]
    [InlineData("\b\b\b\b\b\b\b\b\b\b\b\b\b\b[FF0000]Red[-]\n", "FF0000Red-")]
    public void Enter_saves_a_name_of_two_letters_or_more_that_is_not_the_default(string digitado, string? salvo)
    {
        using var m = new MenuDeTeste(90);
        var p = AbrePerfil(m);
        m.Toca(Tela + "Nome");
        // The leading backspaces empty the field first. Then "Rockz", a backspace and "s" give
        // "Rocks", 26 letters are cut to 20, and "[FF0000]Red[-]" loses its square brackets but
        // keeps the rest.
        m.Host.Type(digitado);
        m.Host.Frame();
        // The default name is also the load fallback, so a key that was never written passes as
        // well as one that holds the default.
        Assert.Equal(salvo ?? Localization.Get("nomeBanda"), SaveStore.Load("nomeBanda", Localization.Get("nomeBanda")));
        Assert.Equal(salvo ?? Localization.Get("nomeBanda"), p.nomeTexto!.Text);
        Assert.Equal(salvo ?? Localization.Get("nomeBanda"), CarregaNome.Instance!.nome!.Text);
    }

    [Fact]
    public void A_one_letter_name_still_clacks_the_typewriter_but_keeps_the_old_name()
    {
        using var m = new MenuDeTeste(90);
        SaveStore.Save("nomeBanda", "Old Name");
        var p = AbrePerfil(m);
        // Sets the value and calls the handler directly, so the length rule is checked apart from
        // keyboard input.
        p.nome!.valor = "A";
        p.EscolheNome();
        Assert.True(p.maquina!.IsPlaying);
        Assert.Equal("Old Name", SaveStore.Load("nomeBanda", ""));
    }

    [Fact]
    public void Opened_at_tutorial_step_60_the_prompt_loses_its_close_button_until_a_character_is_chosen()
    {
        using var m = new MenuDeTeste(60);
        m.Abre();
        m.Toca("UI/Secoes/Jogar/BotaoPerfil");
        // Opening the profile alone moves the saved step from 60 to 70, before any character is
        // chosen.
        Assert.Equal(70, SaveStore.Load("tutorial", 0));
        m.Host.Frame();
        Assert.False(m.Prompt.fechar!.ActiveSelf);
        Assert.False(m.Prompt.podeFechar);
        // Calls the close directly, since the button is hidden. The wait would let a closing
        // animation end, so a prompt still open proves the call was refused.
        m.Prompt.Fechar();
        m.Espera(0.5f);
        Assert.True(m.Prompt.aberto);

        m.Toca(Tela + "Personagem3");
        Assert.True(m.Prompt.fechar.ActiveSelf);
        Assert.True(m.Prompt.podeFechar);
    }
}
