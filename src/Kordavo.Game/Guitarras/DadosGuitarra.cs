namespace Kordavo.Game;

/// <summary>
/// One catalogue entry as the design data gives it (Dados/guitarras.json). Colours are "RRGGBB" texts;
/// per-level lists are at level − 1 (cards and price: levels 1..9; multipliers and HP: levels 1..10).
/// </summary>
public sealed record DadosGuitarra(
    int id,
    string nome,
    VariaveisGuitarras.Tipo tipo,
    VariaveisGuitarras.Raridade raridade,
    int pontosHabilidade,
    int pontosXP,
    bool custom,
    int[] qtdGuitarrasPrecisa,
    int[] precoUpgrade,
    float[] multiplicadorHabilidade,
    float[] multiplicadorFans,
    int[] pontosResistencia,
    string[] cores,
    string corInicial,
    VisualGuitarra visual)
{
    /// <summary>Level 0 (not owned) and levels above the top show the nearest level's values.</summary>
    public static int NivelDosValores(int nivel) => Math.Clamp(nivel, 1, VariaveisGuitarras.NivelMaximo);

    public float Habilidade(int nivel) => pontosHabilidade * multiplicadorHabilidade[NivelDosValores(nivel) - 1];

    public float MultiplicadorFans(int nivel) => multiplicadorFans[NivelDosValores(nivel) - 1];

    public int Resistencia(int nivel) => pontosResistencia[NivelDosValores(nivel) - 1];
}
