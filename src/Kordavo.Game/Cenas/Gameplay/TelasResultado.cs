using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// Builds the match's result screens, hidden, in a layer above the HUD: victory, defeat and out of HP. The match
/// gets its out-of-HP screen and the back buttons' colliders; the result-screen holder gets the two ladder screens.
/// </summary>
public static class TelasResultado
{
    /// <summary>Above the HUD, below the pause menu and the scene-change overlay.</summary>
    public const int Camada = 40;

    public static TelasDeResultado Monta(Node ui, Gameplay jogo)
    {
        TelasSprites.Registra();
        // The guitar above the neck has no widget of its own, so it would be drawn after every layer; this one
        // keeps it in the HUD's place, under the result screens.
        jogo.giraGuitarra.Node.Parent!.AddComponent(new Kordavo.Engine.UI.Widget { Depth = 30 });
        var camada = Pecas.Camada(ui, "Resultados", Camada);
        var venceu = TelasVenceu.Monta(camada, jogo);
        var perdeu = TelasPerdeu.Monta(camada, jogo);
        var semHP = TelasSemHP.Monta(camada, jogo, perdeu.Node);
        jogo.telaMorreuHP = semHP.Node;
        var garagem = TelasGaragem.Monta(camada, jogo);
        var evento = TelasEvento.Monta(camada, jogo);
        var telas = camada.AddComponent(new TelasDeResultado { telaVenceu = venceu.Node, telaPerdeu = perdeu.Node, telaGaragem = garagem.Node, telaEvento = evento.Node });
        jogo.telas = telas;
        return telas;
    }
}
