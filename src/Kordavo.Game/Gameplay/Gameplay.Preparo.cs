using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>
/// Made once per chart, before its notes arrive: the hit window and the zones' depth for its tempo, the action that hides each
/// note's head, and the number texts of the HUD, so that judging a tap allocates nothing.
/// </summary>
public sealed partial class Gameplay
{
    private Action[]? escondeCabecas;
    private SongData? julgamentoPreparado;
    private int notasPreparadas = -1;

    /// <summary>Called every frame by the zones; works only when the chart or its notes changed.</summary>
    internal void PreparaJulgamento()
    {
        var chart = player?.musica;
        if (chart == null) return;
        var n = noteObjectsObjsNota.Count;
        if (ReferenceEquals(chart, julgamentoPreparado) && n == notasPreparadas) return;
        julgamentoPreparado = chart;
        notasPreparadas = n;
        escondeCabecas = new Action[n];
        for (var i = 0; i < n; i++) escondeCabecas[i] = EscondeAcertada(noteObjectsObjsNota[i]);
        var colisorDaNota = n > 0 ? noteObjects[0].GetComponentInChildren<Collider>(includeInactive: true) : null;
        foreach (var zona in zonasScript) zona.AjustaJanela(chart.BeatsPerMinute, tutorial == 0, colisorDaNota);
        PreparaJanela(chart);
        TextoNumero.Prepara(PontosPossiveis());
    }

    /// <summary>
    /// Hides a hit note's head once it has shrunk; a plain note goes away whole, so that its glow does not stay
    /// behind on the neck and its collider stops being tested against the zones for the rest of the song.
    /// </summary>
    internal static Action EscondeAcertada(ObjetosNota nota)
    {
        var cabeca = nota.nota;
        if (nota.temTrail) return () => cabeca.SetActive(false);
        var objeto = nota.Node;
        // The head goes with its note.
        return () => (nota.acertada ? objeto : cabeca).SetActive(false);
    }

    /// <summary>A generous bound of the numbers the HUD can show in this match.</summary>
    private int PontosPossiveis()
    {
        var jogo = 2.0 * Math.Max(0f, multiplicadorHabilidade) * Math.Max(0, pontosHabilidade);
        var total = jogo + Math.Max(0, pontosNecessarios) + Math.Max(0, pontosTotalEvento);
        return (int)Math.Min(total, TextoNumero.Limite - 1);
    }
}
