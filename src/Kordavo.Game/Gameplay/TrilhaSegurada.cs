namespace Kordavo.Game;

/// <summary>
/// One sustain being held: the note, the full height of its trail, the frame its judging began, and in song time
/// when it was tapped, from when and until when holding it scores, and how many seconds of it have been scored.
/// </summary>
public sealed class TrilhaSegurada
{
    public int indice;
    public ObjetosNota nota = null!;
    public float altura;
    public int quadroInicial;
    public double inicio;
    public double pontuaDe;
    public double pontuaAte;
    public double creditado;

    internal void Limpa()
    {
        nota = null!;
        indice = -1;
        creditado = 0;
    }
}
