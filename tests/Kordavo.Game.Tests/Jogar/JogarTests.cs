using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Jogar;

public class JogarTests
{
    [Theory]
    [InlineData("UI/Secoes/Jogar/BotaoGaragem", 0, Modo.Garagem)]
    [InlineData("UI/Estagios/Container/Linha/Estagio2/Conteudo/Jogar", 2, Modo.Normal)]
    public void A_play_button_stores_its_stage_sets_the_mode_and_loads_the_match_two_and_a_half_seconds_later(string botao, int estagio, Modo modo)
    {
        using var m = new MenuDeTeste(chaves: [("estagio", 2), ("estagioJogado", 7)]);
        m.Abre();
        VariaveisDeJogo.Instance!.modo = Modo.Evento;
        if (modo == Modo.Normal)
        {
            m.Toca("UI/Secoes/Jogar/BotaoJogar");
            m.Espera(0.6f);
        }
        m.Toca(botao);
        Assert.Equal(estagio, SaveStore.Load("estagioJogado", -1));
        Assert.True(Transicao.Instance!.fechando);
        // A second tap while the curtains close starts nothing more.
        m.Host.TapPath(botao);
        m.Espera(2.4f);
        Assert.Equal(Cenas.Menu, m.Host.Scene.Name);
        Assert.Equal(Modo.Evento, VariaveisDeJogo.Instance!.modo);
        m.Espera(0.15f);
        Assert.Equal(Cenas.Gameplay, m.Host.Scene.Name);
        Assert.Equal(modo, VariaveisDeJogo.Instance!.modo);
    }
}
