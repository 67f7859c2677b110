using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The match scene's result screens, by result code; the match opening switches one on when the song ends.</summary>
public sealed class TelasDeResultado : Component
{
    public Node? telaVenceu;
    public Node? telaPerdeu;
    public Node? telaGaragem;
    public Node? telaEvento;

    /// <summary>The screen of a result code (0 lost, 1 won, 2 garage, 3 event), or null when the scene has none.</summary>
    public Node? Tela(int resultado) => resultado switch
    {
        Gameplay.ResultadoVenceu => telaVenceu,
        Gameplay.ResultadoGaragem => telaGaragem,
        Gameplay.ResultadoEvento => telaEvento,
        _ => telaPerdeu,
    };

    /// <summary>Switches the result's screen on; false when the scene has no screen for it.</summary>
    public bool Mostra(int resultado)
    {
        var tela = Tela(resultado);
        if (tela == null) return false;
        tela.SetActive(true);
        return true;
    }
}
