using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The weekly event on the trusted clock: a new event every Monday at 00:00, its theme (1 Pop, 2 Rock, 3 Heavy
/// in turn, the number "eventoAtual" holds), the song it plays, and the chest of each of its five tiers.
/// </summary>
public static class EventoDaSemana
{
    /// <summary>The Monday the first event week began.</summary>
    public static readonly DateTime Origem = new(2024, 1, 1);

    public static readonly TimeSpan Duracao = TimeSpan.FromDays(7);

    /// <summary>The chest type of tiers 1..5 (index 0..4): single, elite, elite, epic, legendary.</summary>
    public static readonly int[] BausDosNiveis = [1, 2, 2, 3, 4];

    public const int Niveis = 5;

    /// <summary>The number of the event week a date falls in.</summary>
    public static int Semana(DateTime agora) => (int)Math.Floor((agora - Origem).TotalDays / Duracao.TotalDays);

    /// <summary>The event's theme, 1..3: the music style it plays.</summary>
    public static int Numero(int semana) => ((semana % 3) + 3) % 3 + 1;

    public static DateTime Inicio(int semana) => Origem + Duracao * semana;

    public static DateTime Fim(int semana) => Inicio(semana + 1);

    /// <summary>
    /// The week's song: one of the songs of the event's style, in turn week after week, owned or not (the event is
    /// a chance to play a song the player has not unlocked yet).
    /// </summary>
    public static int Musica(int semana)
    {
        var estilo = Numero(semana);
        var musicas = new List<int>();
        for (var n = 1; n <= ArrangementGenerator.SongCount; n++)
            if (SaveStore.Load("musicaTipo" + n, (int)SongCatalogue.GenreOf(n)) == estilo) musicas.Add(n);
        if (musicas.Count == 0) return 1;
        var vez = semana / 3;
        return musicas[((vez % musicas.Count) + musicas.Count) % musicas.Count];
    }

    /// <summary>How many tiers a total has reached (a tier is reached at its points).</summary>
    public static int NiveisAlcancados(int total, IReadOnlyList<int> niveis)
    {
        var n = 0;
        while (n < niveis.Count && n < Niveis && total >= niveis[n]) n++;
        return n;
    }
}
