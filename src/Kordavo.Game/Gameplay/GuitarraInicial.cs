namespace Kordavo.Game;

/// <summary>The starter guitar (id 1 at level 1) as a match uses it, for matches opened without the match opening.</summary>
public static class GuitarraInicial
{
    public const int Id = 1;
    public const int Nivel = 1;

    private static DadosGuitarra Dados => CatalogoGuitarras.Guitarra(Id)!;

    public static int PontosHabilidade => Dados.pontosHabilidade;

    public static int PontosResistencia => Dados.Resistencia(Nivel);

    public static float MultiplicadorHabilidade => Dados.multiplicadorHabilidade[Nivel - 1];

    public static float MultiplicadorFans => Dados.MultiplicadorFans(Nivel);

    /// <summary>XP per hit for a player of level 0, as the opening computes it: max(3, ⌊30 − 0.5 × level⌋).</summary>
    public static int MultiplicadorXP => 30;
}
