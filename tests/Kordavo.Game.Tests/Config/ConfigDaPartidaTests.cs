/*
 * Follows the settings switches from the two places that flip them to the match they affect. The
 * first test flips them in the menu, copies the stored values and starts a match with them; the
 * second flips them in the pause menu of a match already running. Both then read the flags, the
 * crowd's mute and the animated background from the match's Jogo object.
 */
using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Gameplay;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Config;

public class ConfigDaPartidaTests
{
    [Fact]
    public void Every_switch_turned_off_in_the_menu_is_read_back_by_the_next_match()
    {
        string[] chaves = ["som", "vibrar", "publico", "efeitos", "video"];
        Dictionary<string, int> escritas;
        using (var m = new MenuDeTeste(90))
        {
            m.Abre();
            m.Toca("UI/Secoes/Jogar/BotaoConfig");
            m.Espera(0.5f);
            var c = ControlaTelaConfig.Instance!;
            c.Som();
            c.Vibrar();
            c.Publico();
            c.Efeitos();
            c.Video();
            // Copied out while the menu still exists; the -1 default keeps a key that was never
            // written from passing as 0.
            escritas = chaves.ToDictionary(k => k, k => Preferences.GetInt(k, -1));
        }
        Assert.All(escritas.Values, v => Assert.Equal(0, v));
        // The same device's preferences, carried into the match's own data folder.
        using var p = new PartidaDeTeste();
        // Has to come before Liga, so that the match starts with these values.
        foreach (var (k, v) in escritas) Preferences.SetInt(k, v);
        p.Liga();
        Assert.False(p.Jogo.vibrar);
        Assert.False(p.Jogo.publico);
        Assert.True(p.Jogo.publicoGostando.Mute && p.Jogo.publicoVaiando.Mute);
        Assert.False(p.Jogo.efeitos);
        Assert.False(p.Jogo.fundoAnimado!.Enabled);
    }

    [Fact]
    public void The_pause_menu_switches_act_on_the_running_match_at_once()
    {
        using var p = new PartidaDeTeste();
        p.Liga();
        // The search includes inactive nodes, since the pause menu has not been opened here.
        var c = p.Jogo.pausa.pausaMenu.Parent!.GetComponentInChildren<ControlaTelaConfigGP>(true)!;
        Assert.True(p.Jogo.fundoAnimado!.Enabled);
        c.Publico();
        c.Efeitos();
        c.Video();
        c.Vibrar();
        Assert.False(p.Jogo.publico);
        Assert.True(p.Jogo.publicoGostando.Mute && p.Jogo.publicoVaiando.Mute);
        Assert.False(p.Jogo.efeitos);
        Assert.False(p.Jogo.fundoAnimado.Enabled);
        Assert.False(p.Jogo.vibrar);
        // Crowd and video go back on while effects stay off, which is why the stored values below
        // are 1 and 0.
        c.Publico();
        c.Video();
        Assert.True(p.Jogo.publico);
        Assert.False(p.Jogo.publicoGostando.Mute || p.Jogo.publicoVaiando.Mute);
        Assert.True(p.Jogo.fundoAnimado.Enabled);
        Assert.Equal(1, Preferences.GetInt("publico", -1));
        Assert.Equal(0, Preferences.GetInt("efeitos", -1));
    }
}
