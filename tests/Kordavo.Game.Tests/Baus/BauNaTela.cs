using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Baus;

/// <summary>Plays an open chest screen through as a player would: waits for the chest, taps it open, waits for every card, collects.</summary>
internal static class BauNaTela
{
    public const string Toque = "UI/TelaBaus/Conteudo/Toque";
    public const string Fechar = "UI/TelaBaus/Conteudo/BotaoFechar";

    /// <summary>Returns what the chest paid (gold, money, cards) once its screen has gone.</summary>
    public static (int Ouro, int Dinheiro, int Cartas) Revela(TestHost host)
    {
        var tela = ControlaTelaBaus.Instance!;
        Assert.True(tela.Node.ActiveSelf, "the chest screen is not shown");
        Assert.True(host.RunUntil(() => tela.podeAbrir == 1, 3f), "the chest never became tappable");
        Assert.True(host.TapPath(Toque), "the chest cannot be tapped");
        Assert.True(host.RunUntil(() => tela.podeAbrir == 5, 9f), "the reveal never ended");
        host.Seconds(0.5f);
        Assert.True(host.TapPath(Fechar), "the collect button cannot be tapped");
        Assert.True(host.RunUntil(() => !tela.Node.ActiveSelf, 3f), "the chest screen did not close");
        return (tela.ouro, tela.dinheiro, tela.cartas);
    }
}
