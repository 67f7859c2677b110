/*
 * Checks the overlay whose two halves slide apart to show a scene and together to hide it, and the
 * scene change that follows a close. The opening starts with the scene, while Carrega starts a
 * close and sets fechando. Most checks come in pairs just before and just after a moment in time,
 * so the waits add up from the start of the scene or from the press. One test builds its own scene
 * with CenaTransicao, because it needs the variant that begins closed behind the logo.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Menu;

public class TransicaoTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_close_within_three_seconds_of_the_start_keeps_the_overlay_shown(bool fecha, bool aindaCoberto)
    {
        using var m = new MenuDeTeste();
        var t = Transicao.Instance!;
        Assert.True(t.transicao!.ActiveSelf);
        // 2.5 seconds is inside the three-second window and the next second ends outside it. The
        // overlay would be switched off in between, unless the close cancels that.
        m.Espera(2.5f);
        if (fecha) t.Carrega();
        m.Espera(1f);
        Assert.Equal(aindaCoberto, t.transicao.ActiveSelf);
        Assert.Equal(fecha, t.fechando);
    }

    [Fact]
    public void The_open_reveals_the_scene_and_calls_the_post_match_hook_one_second_in()
    {
        using var m = new MenuDeTeste();
        var t = Transicao.Instance!;
        var chamadas = 0;
        t.quandoAbrir = () => chamadas++;
        // 0.9 and then 0.2 seconds put the checks on either side of the one-second mark, where the
        // hook runs and the halves begin to move.
        m.Espera(0.9f);
        Assert.Equal(0, chamadas);
        Assert.Equal(Transicao.Fechado, t.esquerda!.LocalPosition.X);
        m.Espera(0.2f);
        Assert.Equal(1, chamadas);
        m.Espera(1f);
        Assert.Equal(Transicao.Aberto, t.esquerda.LocalPosition.X, 0.5f);
        Assert.Equal(-Transicao.Aberto, t.direita!.LocalPosition.X, 0.5f);
    }

    [Fact]
    public void A_scene_that_starts_behind_the_logo_closes_and_never_opens()
    {
        using var jogo = new JogoTemporario();
        using var host = new TestHost();
        Transicao? t = null;
        host.LoadScene("Teste", _ =>
        {
            var ui = new Node("UI");
            // The tree is built while inactive and switched on once Criar has returned, so it
            // wakes up complete.
            ui.SetActive(false);
            ui.AddComponent<UIRoot>();
            t = CenaTransicao.Criar(ui, inicio: true);
            ui.SetActive(true);
        });
        host.Seconds(5f);
        Assert.True(t!.fechando);
        Assert.True(t.transicao!.ActiveSelf);
        Assert.Equal(Transicao.Fechado, t.esquerda!.LocalPosition.X, 0.5f);
        Assert.Equal(1f, t.logo!.Node.LocalScale.X, 0.01f);
        Assert.Equal(1f, t.logo.Alpha, 0.01f);
        Assert.True(t.trava!.ActiveSelf);
    }

    [Fact]
    public void The_play_button_loads_the_match_two_and_a_half_seconds_after_the_press()
    {
        using var m = new MenuDeTeste(chaves: [("estagio", 3)]);
        m.Abre();
        // A mode other than Normal is set first, so the last check proves that playing a stage
        // resets it.
        VariaveisDeJogo.Instance!.modo = Modo.Evento;
        // The play tab's button opens the stage list; the stage card's own button plays.
        m.Toca("UI/Secoes/Jogar/BotaoJogar");
        m.Espera(0.6f);
        Assert.False(Transicao.Instance!.fechando);
        m.Toca("UI/Estagios/Container/Linha/Estagio3/Conteudo/Jogar");
        Assert.True(Transicao.Instance!.fechando);
        Assert.Equal(3, SaveStore.Load("estagioJogado", 0));
        // 2.3 seconds is still the menu and 2.6 already the match, which brackets the delay of two
        // and a half seconds.
        m.Espera(2.3f);
        Assert.Equal(Cenas.Menu, m.Host.Scene.Name);
        m.Espera(0.3f);
        Assert.Equal(Cenas.Gameplay, m.Host.Scene.Name);
        Assert.NotNull(m.Host.Scene.Find(MenuDeTeste.Partida));
        Assert.Equal(Modo.Normal, VariaveisDeJogo.Instance!.modo);
    }
}
