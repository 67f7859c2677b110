using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

/// <summary>
/// The score of a match in which every note is hit on time, worked out from the chart and the scoring rules alone:
/// hits at their special level, sustains held to their end (the judging looks half a beat ahead), the level-4 clear
/// of the notes shown 5.6 beats ahead of the note that reaches it, and the perfect bonus at the last note.
/// </summary>
public static class PontuacaoEsperada
{
    private static readonly float[] Multiplicador = [1f, 1.1f, 1.2f, 1.3f];

    public static double TodasAcertadas(SongData chart, int pontosHabilidade, float multiplicadorHabilidade)
    {
        var n = chart.Notes.Count;
        var valorNota = pontosHabilidade / n;
        var fator = n / 4;
        var ordem = Enumerable.Range(0, n).OrderBy(i => chart.Notes[i].Time).ThenBy(i => chart.Notes[i].StringIndex).ToList();
        var limpas = new HashSet<int>();
        double pontos = 0;
        int especial = 0, nivel = 1;
        var limpou = false;
        for (var k = 0; k < ordem.Count; k++)
        {
            var i = ordem[k];
            if (limpas.Contains(i)) continue;
            var nota = chart.Notes[i];
            especial++;
            var limpeza = 0;
            if (fator > 0 && especial == fator && nivel < 4)
            {
                especial = 0;
                nivel++;
                if (nivel == 4 && !limpou)
                {
                    limpou = true;
                    for (var j = k + 1; j < ordem.Count && chart.Notes[ordem[j]].Time < nota.Time + 5.6f; j++)
                    {
                        limpas.Add(ordem[j]);
                        limpeza++;
                    }
                }
            }
            var valor = multiplicadorHabilidade * valorNota * Multiplicador[nivel - 1];
            pontos += valor;
            if (i == n - 1) pontos += Perfeito(pontos);
            if (nota.Length > 0.5f) pontos += valor * (nota.Length - 0.5f) * 60f / chart.BeatsPerMinute;
            if (limpeza == 0) continue;
            if (limpas.Contains(n - 1)) pontos += Perfeito(pontos);
            pontos += valor * limpeza * Gameplay.BonusDaLimpeza;
        }
        return pontos;
    }

    private static double Perfeito(double pontos) => Math.Round((decimal)Math.Floor(pontos) * 0.05m, MidpointRounding.ToEven) is var b ? (double)b : 0;
}
