using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>
/// The arithmetic the ladder is balanced with: the score a match is expected to end with, replaying the
/// scoring rules note by note (hit value, special levels and their screen clear, sustains, HP, the perfect
/// bonus). Pure: no engine, no save. The assumptions behind the defaults are in docs/balanco.md.
/// </summary>
public static class Balanco
{
    // Medians of the generated charts (69 songs): easy 167, medium 317, hard 427 notes; 5-8 % sustains of about 0.6 s.
    public const int NotasFacil = 170;
    public const int NotasMedio = 320;
    public const int NotasDificil = 430;
    public const float ParteSustain = 0.07f;
    public const float SegundosSustain = 0.6f;
    public const int NotasNaTela = 8;

    /// <summary>"Good play" and "poor play" of the balance checks.</summary>
    public const float PrecisaoBoa = 0.8f;
    public const float PrecisaoFraca = 0.4f;

    private const int NivelEspecialMaximo = 4;
    private const int SequenciaQueCura = 30;
    private const float BonusDaLimpeza = 1.5f;
    private const double BonusPerfeito = 0.05;
    private static readonly float[] MultiplicadorEspecial = [0f, 1f, 1.1f, 1.2f, 1.3f];

    /// <summary>
    /// The score the match ends with: at the last note, or when HP runs out first (no continue taken).
    /// Score only grows, so the player beats a target exactly when this reaches it.
    /// </summary>
    public static int PontuacaoEsperada(PerfilPartida p)
    {
        var n = p.notas;
        if (n <= 0) return 0;
        var valorNota = p.pontosHabilidade / n;
        var fator = n / 4;
        float pontos = 0;
        int especial = 0, nivel = 1, erros = 0, seguidos = 0, hp = p.resistencia;
        var contaHp = p.resistencia > 0;
        var limpou = false;
        var perfeitoDado = false;
        for (var i = 0; i < n; i++)
        {
            if (!Acerta(i, p.precisao))
            {
                erros++;
                seguidos = 0;
                especial--;
                if (especial <= 0)
                {
                    especial = 0;
                    if (nivel >= 2)
                    {
                        especial = fator - 1;
                        nivel--;
                    }
                }
                if (contaHp && --hp <= 0) return (int)MathF.Floor(pontos);
                continue;
            }
            seguidos++;
            especial++;
            var limpeza = 0;
            if (fator > 0 && especial == fator && nivel < NivelEspecialMaximo)
            {
                especial = 0;
                nivel++;
                if (nivel == NivelEspecialMaximo && !limpou)
                {
                    limpou = true;
                    limpeza = Math.Min(p.notasNaTela, n - 1 - i);
                }
            }
            var valor = p.multiplicadorHabilidade * valorNota * MultiplicadorEspecial[nivel];
            pontos += valor;
            if (Acerta(i, p.parteSustain)) pontos += valor * p.segundosSustain;
            if (seguidos == SequenciaQueCura && hp < p.resistencia) hp++;
            if (limpeza > 0)
            {
                // The cleared notes count as hits; their bonus lands after the last one is judged.
                seguidos += limpeza;
                especial += limpeza;
                i += limpeza;
                if (i == n - 1 && erros == 0)
                {
                    pontos += Perfeito(pontos);
                    perfeitoDado = true;
                }
                pontos += valor * limpeza * BonusDaLimpeza;
            }
        }
        if (erros == 0 && !perfeitoDado) pontos += Perfeito(pontos);
        return (int)MathF.Floor(pontos);
    }

    /// <summary>True when the expected score reaches the target (the opponent's final score).</summary>
    public static bool Vence(PerfilPartida p, int alvo) => PontuacaoEsperada(p) >= alvo;

    /// <summary>A guitar of the catalogue at a level, played at a precision on a chart of a difficulty (1 easy, 2 medium, 3 hard).</summary>
    public static PerfilPartida Perfil(DadosGuitarra guitarra, int nivel, float precisao, int dificuldade) =>
        new(guitarra.pontosHabilidade, guitarra.multiplicadorHabilidade[DadosGuitarra.NivelDosValores(nivel) - 1],
            guitarra.Resistencia(nivel), precisao, Notas(dificuldade));

    /// <summary>
    /// A guitar played on a real chart: its note count, its share of sustains and the seconds each one scores
    /// (the judging looks half a beat ahead, so a sustain of L beats scores for L − ½ beats).
    /// </summary>
    public static PerfilPartida Perfil(DadosGuitarra guitarra, int nivel, float precisao, SongData grafico)
    {
        var sustains = grafico.Notes.Where(n => n.Length > 0).ToList();
        var segundos = sustains.Count == 0 ? 0f
            : sustains.Average(n => MathF.Max(0, n.Length - 0.5f)) * 60f / grafico.BeatsPerMinute;
        return Perfil(guitarra, nivel, precisao, 1) with
        {
            notas = grafico.Notes.Count,
            parteSustain = grafico.Notes.Count == 0 ? 0 : sustains.Count / (float)grafico.Notes.Count,
            segundosSustain = segundos,
        };
    }

    /// <summary>Notes of a chart of a difficulty, as the balance assumes the charts are written.</summary>
    public static int Notas(int dificuldade) => dificuldade switch
    {
        1 => NotasFacil,
        2 => NotasMedio,
        _ => NotasDificil,
    };

    /// <summary>The chart difficulty the ladder gives at a stage after some wins in a row (as the match picks it).</summary>
    public static int Dificuldade(int estagio, int vitoriasSeguidas) => estagio switch
    {
        3 or 4 or 5 => vitoriasSeguidas >= 1 ? 2 : 1,
        6 or 7 or 8 => vitoriasSeguidas >= 1 ? 3 : 2,
        9 or 10 => 3,
        1 or 2 => vitoriasSeguidas >= 2 ? 2 : 1,
        _ => 1,
    };

    // Misses spread evenly: note i is hit when the running share of hits steps up on it.
    private static bool Acerta(int i, float parte) =>
        Math.Floor((i + 1) * (double)parte + 1e-9) > Math.Floor(i * (double)parte + 1e-9);

    private static float Perfeito(float pontos) =>
        (float)Math.Round(MathF.Floor(pontos) * BonusPerfeito, MidpointRounding.ToEven);
}
