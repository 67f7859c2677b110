namespace Kordavo.Game;

/// <summary>One sustain being held: the note, the full height of its trail and the frame its judging began.</summary>
public sealed class TrilhaSegurada
{
    public int indice;
    public ObjetosNota nota = null!;
    public float altura;
    public int quadroInicial;

    internal void Limpa()
    {
        nota = null!;
        indice = -1;
    }
}
