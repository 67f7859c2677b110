/*
 * Exercises the settings screen in a menu built by MenuDeTeste: the switches, the language page
 * and the privacy link. The tests open the screen through AbreConfig, tap it or call
 * ControlaTelaConfig's methods, and then read the preferences, labels, sprites or host log.
 * Choosing a language rebuilds the menu, so a config or m.Menu taken before that refers to the old
 * one.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Config;

public class ConfigTests
{
    /// <summary>
    /// Prefix of the switch rows' paths; the row name and /Interruptor complete it.
    /// </summary>
    private const string Tela = "UI/Prompt/Container/Tela/Config/Tela1/Lista/Conteudo/";

    /// <summary>
    /// Goes through the settings button as a player would, and lets half a second pass before the
    /// instance is used.
    /// </summary>
    private static ControlaTelaConfig AbreConfig(MenuDeTeste m)
    {
        m.Abre();
        m.Toca("UI/Secoes/Jogar/BotaoConfig");
        m.Espera(0.5f);
        return ControlaTelaConfig.Instance!;
    }

    // Stored value → label when shown, then the value and label after one tap.
    [Theory]
    [InlineData("som", 1, "ligado", 0, "desligado")]
    [InlineData("som", 0, "desligado", 1, "ligado")]
    [InlineData("som", 2, "desligado", 1, "ligado")]
    [InlineData("publico", 1, "ligado", 0, "desligado")]
    [InlineData("publico", 7, "desligado", 1, "ligado")]
    [InlineData("efeitos", 0, "desligado", 1, "ligado")]
    [InlineData("video", 1, "ligado", 0, "desligado")]
    public void A_switch_shows_on_only_for_1_and_a_tap_writes_0_over_1_and_1_over_anything_else(
        string chave, int guardado, string antes, int novo, string depois)
    {
        // Stored through the callback so that it is in place before the screen opens, as the first
        // label is checked without a tap.
        using var m = new MenuDeTeste(90, () => Preferences.SetInt(chave, guardado));
        var config = AbreConfig(m);
        // The last arm stands for video, so a new key in the rows needs its own arm here and in
        // Rotulo, or the test would tap and read the video row.
        var linha = chave switch { "som" => "Som", "publico" => "Publico", "efeitos" => "Efeitos", _ => "Video" };
        var rotulo = Rotulo(config, chave);
        Assert.Equal(Localization.Get(antes), rotulo.Text);
        m.Toca(Tela + linha + "/Interruptor");
        Assert.Equal(novo, Preferences.GetInt(chave, -1));
        Assert.Equal(Localization.Get(depois), rotulo.Text);
        // Sound also drives the master volume, which becomes 0 or 1 like the stored value.
        if (chave == "som") Assert.Equal(novo, (int)AudioMixer.MasterVolume);
    }

    private static Kordavo.Engine.UI.Label Rotulo(ControlaTelaConfig c, string chave) => chave switch
    {
        "som" => c.som!,
        "publico" => c.publico!,
        "efeitos" => c.efeitos!,
        _ => c.video!,
    };

    [Fact]
    public void Showing_the_settings_creates_video_as_on_and_hides_vibration_where_nothing_vibrates()
    {
        // With no stored value, showing the screen has to write the 1 itself; the -1 default below
        // would expose a key still missing.
        using var m = new MenuDeTeste(90, () => Preferences.DeleteKey("video"));
        var config = AbreConfig(m);
        Assert.Equal(1, Preferences.GetInt("video", -1));
        Assert.False(config.linhaVibrar!.ActiveSelf);
        // The rows close up: crowd takes the place vibration would have had.
        Assert.Equal(-LinhasDeConfig.Passo, config.linhas[2].LocalPosition.Y);
    }

    [Fact]
    public void Choosing_the_language_already_set_still_rebuilds_the_menu()
    {
        using var m = new MenuDeTeste(90);
        var config = AbreConfig(m);
        // Kept to compare by identity afterwards, because the stored language is the same before
        // and after and cannot prove the rebuild.
        var antes = m.Menu;
        config.Lingua();
        m.Espera(0.6f);
        m.Toca("UI/Prompt/Container/Tela/Config/Tela2/LinguaEnglish");
        m.Espera(0.5f);
        Assert.NotSame(antes, m.Menu);
        Assert.Equal("English", Preferences.GetString("lingua", ""));
        Assert.True(config.Node.IsDestroyed);
    }

    [Fact]
    public void Changing_to_russian_stores_it_and_the_rebuilt_menu_speaks_it()
    {
        using var m = new MenuDeTeste(90);
        var config = AbreConfig(m);
        config.Lingua();
        m.Espera(0.6f);
        m.Toca("UI/Prompt/Container/Tela/Config/Tela2/LinguaRussian");
        m.Espera(0.5f);
        Assert.Equal("Russian", Preferences.GetString("lingua", ""));
        Assert.Equal("Russian", Localization.Language);
        // Looked up in Russian by name, so the expected text does not depend on the current
        // language being tested.
        Assert.Equal(Localization.GetIn("Russian", "botaoJogar"), m.Componente<Kordavo.Engine.UI.Label>("UI/Secoes/Jogar/BotaoJogar/Face/Texto").Text);
    }

    [Theory]
    [InlineData("Hindi", "LINGUA-ANTIGA")]
    [InlineData("Russian", "LINGUA-ANTIGA")]
    [InlineData("Turkish", "LINGUA-TURCO")]
    [InlineData("Vietnamese", "LINGUA-VIETNAMITA")]
    public void Only_the_languages_of_the_flag_table_change_the_current_flag(string lingua, string esperado)
    {
        using var m = new MenuDeTeste(90, () => Preferences.SetString("lingua", lingua));
        var config = AbreConfig(m);
        // A known sprite is planted first and Inicia is run again: Turkish and Vietnamese replace
        // it, while Hindi and Russian leave it as it is.
        config.linguaAtual!.SpriteName = "LINGUA-ANTIGA";
        config.Inicia();
        Assert.Equal(esperado, config.linguaAtual.SpriteName);
    }

    [Fact]
    public void A_language_this_computer_cannot_draw_is_refused_and_shows_in_english()
    {
        using var m = new MenuDeTeste(90);
        // A computer without a Devanagari font; the menu is made again with that answer.
        ServicosDoJogo.Atual.TemFonte = l => l != "Hindi";
        m.Recarrega();
        var config = AbreConfig(m);
        Assert.True(m.No("UI/Prompt/Container/Tela/Config/Tela2/LinguaHindi/Face/SemFonte").ActiveSelf);
        // Taken after Recarrega, which makes the menu again; an earlier reference would fail the
        // Same check below for the wrong reason.
        var antes = m.Menu;
        config.AlteraLingua("Hindi");
        m.Espera(0.5f);
        Assert.Same(antes, m.Menu);
        Assert.NotEqual("Hindi", Preferences.GetString("lingua", ""));
        Assert.Contains(m.Host.Log.Lines, l => l.Contains("SEM FONTE PARA Hindi", StringComparison.Ordinal));

        // Setting the language on the text table directly, past the settings screen, also ends in
        // English when the font is missing.
        TabelaDeTextos.Instancia.DefineLingua("Hindi");
        Assert.Equal("English", Localization.Language);
    }

    /// <summary>
    /// The second column is the whole log line: the https address is opened, while the file and
    /// javascript ones are logged as invalid with the key and the address.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", "OPEN URL https://example.org/privacy")]
    [InlineData("file:///etc/passwd", "PAGINA INVALIDA paginaPrivacidade: file:///etc/passwd")]
    [InlineData("javascript:alert(1)", "PAGINA INVALIDA paginaPrivacidade: javascript:alert(1)")]
    public void The_privacy_link_opens_only_web_pages(string endereco, string linha)
    {
        using var m = new MenuDeTeste(90, () => Preferences.SetString(Paginas.Privacidade, endereco));
        AbreConfig(m).Privacidade();
        Assert.Contains(linha, m.Host.Log.Lines);
    }
}
