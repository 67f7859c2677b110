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

    [Fact]
    public void The_chest_slots_show_the_chests_the_save_holds_and_are_read_again_on_the_way_back()
    {
        // Slot 2 holds a waiting epic chest; slot 3 is taken with a type the game never writes.
        using var m = new MenuDeTeste(chaves: [("bau2", 1), ("bauTipo2", 3), ("bau3", 1), ("bauTipo3", 9)]);
        GerenciaBau Slot(int k) => m.Componente<GerenciaBau>("UI/Secoes/Jogar/Baus/Bau" + k);

        Assert.Equal([true, false, false, true], Enumerable.Range(1, 4).Select(k => Slot(k).disponivel!.ActiveSelf));
        Assert.Equal("Bau3", Slot(2).container!.Children.Single().Name);
        Assert.True(Slot(2).desbloquear!.ActiveSelf);
        // A type outside the four chests shows no model, but the slot stays taken.
        Assert.Empty(Slot(3).container!.Children);
        Assert.True(Slot(3).col!.IsEnabled);

        // A victory fills slot 1; the menu entered again shows it.
        SaveStore.Save("bau1", 1);
        SaveStore.Save("bauTipo1", 2);
        m.Recarrega();
        Assert.False(Slot(1).disponivel!.ActiveSelf);
        Assert.Equal("Bau2", Slot(1).container!.Children.Single().Name);
    }

}
