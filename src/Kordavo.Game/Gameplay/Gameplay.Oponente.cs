namespace Kordavo.Game;

/// <summary>The computer opponent: its score climbs one step per judged note and reaches the target at the last one.</summary>
public sealed partial class Gameplay
{
    private const int LarguraBarraCPU = 350;

    /// <summary>The opponent's score advances one step, or jumps to its final score.</summary>
    public void PontuacaoComputador(bool final)
    {
        if (tutorial == 0 || venceu) return;
        pontosPC = final || pontosPC + notaPC > pontosNecessarios ? pontosNecessarios : pontosPC + notaPC;
        pontosCPU.Text = TextoNumero.De(pontosPC);
        if (pontosNecessarios == 0) return;
        barraCPU.Width = Math.Min(pontosPC * LarguraBarraCPU / pontosNecessarios, LarguraBarraCPU);
        if (ModoAtual == Modo.Normal) PintaIndicadores(pontosFinais < pontosPC ? corAdversario : corUsuario);
    }
}
