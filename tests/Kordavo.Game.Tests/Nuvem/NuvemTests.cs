/*
 * Tests the choice between local save and cloud copy, first as a bare rule on numbers and then
 * with real save bytes, and the sign-in that gives access to the cloud folder. The sign-in tests
 * are driven by two stored preferences: negouGPGS, which remembers a refusal, and the path of the
 * folder. A test sets these before it connects, since they decide the outcome.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;
using Kordavo.Game.Nuvem;

namespace Kordavo.Game.Tests.Nuvem;

/// <summary>The cloud copy: which one wins, and a damaged or cut copy never replacing a sound local save.</summary>
public class NuvemTests
{
    /// <summary>
    /// The cloud count must be strictly higher, so 40 against 40 keeps the local save, and a
    /// tutorial step of exactly 10 is not enough. A missing count on either side also keeps the
    /// local save.
    /// </summary>
    [Theory]
    [InlineData(3, 40, 90, true)]
    [InlineData(3, 40, 10, false)]
    [InlineData(null, 40, 90, false)]
    [InlineData(40, 40, 90, false)]
    [InlineData(3, null, 90, false)]
    public void The_cloud_copy_wins_only_ahead_in_menu_starts_past_step_10_over_a_save_that_reached_the_menu(int? local, int? nuvem, int tutorial, bool substitui)
    {
        Assert.Equal(substitui, Game.Nuvem.Nuvem.Substitui(local, nuvem, tutorial));
    }

    [Theory]
    [InlineData("ahead", true)]
    [InlineData("cut", false)]
    [InlineData("garbage", false)]
    public void A_downloaded_copy_replaces_the_save_only_when_sound_and_ahead(string copia, bool substitui)
    {
        using var h = new TestHost();
        SaveStore.Save("carregaMenu", 40);
        SaveStore.Save("tutorial", 90);
        SaveStore.Save("ouro", 777);
        // Taken while the store holds 40 and 777; the saves that follow put the local state back
        // to 3 and 5, which makes these bytes the copy that is ahead.
        var bytes = SaveStore.LoadRawBytes();
        SaveStore.Save("carregaMenu", 3);
        SaveStore.Save("ouro", 5);
        bytes = copia switch
        {
            "cut" => bytes[..(bytes.Length / 2)],
            "garbage" => System.Text.Encoding.UTF8.GetBytes("not a save at all"),
            _ => bytes,
        };
        Assert.Equal(substitui, Game.Nuvem.Nuvem.Aplica(bytes));
        // Both values are compared as a pair, so a refused copy must leave the local save wholly
        // untouched and an accepted one must replace both.
        Assert.Equal(substitui ? (40, 777) : (3, 5), (SaveStore.Load("carregaMenu", 0), SaveStore.Load("ouro", 0)));
    }

    [Fact]
    public void A_refused_sign_in_is_not_tried_again_and_an_unusable_folder_is_remembered()
    {
        using var h = new TestHost();
        var conecta = new Node("ConectaGPGS").AddComponent<ConectaGPGS>();
        Preferences.SetInt("negouGPGS", 1);
        // The temporary folder exists, so the stored refusal is the only thing that keeps Conecta
        // from connecting.
        Preferences.SetString(PastaDaNuvem.Preferencia, Path.GetTempPath());
        conecta.Conecta();
        Assert.False(conecta.conectado);
        // A fresh GUID in the name ensures that the folder does not exist.
        Preferences.SetString(PastaDaNuvem.Preferencia, Path.Combine(Path.GetTempPath(), "kordavo-no-such-folder-" + Guid.NewGuid().ToString("N")));
        conecta.ConectaDeNovo();
        Assert.False(conecta.conectado);
        // ConectaDeNovo tries despite the refusal, but a failed try leaves the flag at 1; only the
        // successful one below clears it to 0.
        Assert.Equal(1, Preferences.GetInt("negouGPGS", 0));
        Preferences.SetString(PastaDaNuvem.Preferencia, Path.GetTempPath());
        conecta.ConectaDeNovo();
        Assert.True(conecta.conectado);
        Assert.Equal(0, Preferences.GetInt("negouGPGS", 0));
    }

    [Fact]
    public void The_settings_connect_button_signs_in_after_a_refusal_and_the_play_data_switch_flips_the_consent()
    {
        const string lista = "UI/Prompt/Container/Tela/Config/Tela1/Lista/Conteudo/";
        using var m = new Game.Tests.Menu.MenuDeTeste(90, () =>
        {
            // With a refusal stored and a usable folder, the menu opens disconnected, yet the
            // button can succeed.
            Preferences.SetInt("negouGPGS", 1);
            Preferences.SetString(PastaDaNuvem.Preferencia, Path.GetTempPath());
        });
        m.Espera(2f);
        m.Toca("UI/Secoes/Jogar/BotaoConfig");
        m.Espera(1f);
        Assert.False(ConectaGPGS.Instance!.conectado);
        Assert.Equal("Disconnected", m.Componente<Label>(lista + "Nuvem/Estado").Text);
        // The row sits below the fold of the list: its button, as the player reaches it by scrolling.
        Metagame.ControlaTelaConfig.Instance!.Conectar();
        Assert.True(ConectaGPGS.Instance.conectado);
        Assert.Equal("Connected", m.Componente<Label>(lista + "Nuvem/Estado").Text);
        // Once connected, the button is hidden, so the row offers nothing more to press.
        Assert.False(m.No(lista + "Nuvem/Conectar").ActiveSelf);

        // Consent starts out not given, so a single call to the switch must turn it on.
        Assert.False(Game.Servicos.Analiticos.Consentimento.Concedido);
        Metagame.ControlaTelaConfig.Instance.Consentimento();
        Assert.True(Game.Servicos.Analiticos.Consentimento.Concedido);
    }
}
