using Kordavo.Engine;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>The result card of a directly opened match: a ribbon with the outcome over a panel with the score.</summary>
public static class CartaoGameplay
{
    /// <summary>The card, which a tap takes back to the menu (it stands for the result screens' return buttons).</summary>
    public static CartaoDeResultado Monta(Node hud, Gameplay jogo)
    {
        var no = No(hud, "Resultado", 0, 380);
        Painel(no, "Painel", 0, -40, 760, 330, 0.95f).Depth = 40;
        var faixa = Imagem(No(no, "Faixa", 0, 90), SpritesHud.Faixa, 820, 170, EstiloGameplay.Bom, fatiado: true, depth: 41);
        faixa.Gradient = true;
        var titulo = Texto(no, "Titulo", 0, 96, "", 80, 640, 100, Color.white, profundidade: 42);
        Texto(no, "Legenda", 0, -40, Localization.Get("hudPontos"), 36, 600, 50, EstiloGameplay.TextoSecundario, profundidade: 42);
        var pontos = Texto(no, "Pontos", 0, -110, "0", 80, 600, 100, Color.white, profundidade: 42);
        var cartao = no.AddComponent(new CartaoDeResultado { titulo = titulo, pontos = pontos, faixa = faixa });
        var toque = no.AddComponent(new UICollider { Size = new System.Numerics.Vector2(820, 420), Center = new System.Numerics.Vector2(0, 0) });
        no.AddComponent(new AcaoDoClique { acao = jogo.VoltaMenu });
        // The result screens' own back buttons, where the scene has them, stay the ones the way back switches off.
        jogo.colVoltaGanhou ??= toque;
        jogo.colVoltaPerdeu ??= toque;
        no.SetActive(false);
        return cartao;
    }
}
