using System.Globalization;
using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The event's rules on the save: the week's event begins (its points, tiers and theme), an event battle adds its
/// points and pays the tiers it reached, and tier chests wait in "eventoBausDevidos" until a chest slot is free, so
/// no chest is lost to full slots or to the event's end. Points always go to the event that was running when the
/// battle began: the week only turns over in the menu, after the battle's points are in.
/// </summary>
public static class ControlaEventos
{
    public const string ChaveSemana = "eventoSemana";
    public const string ChavePagos = "eventoBausPagos";
    public const string ChaveDevidos = "eventoBausDevidos";
    public const string ChaveMusica = "eventoMusica";

    /// <summary>The trusted time, or null while the server has not answered (events wait for it).</summary>
    public static DateTime? Agora => ServicosDoJogo.Atual.Relogio.Confiavel();

    /// <summary>The week of the event whose points the save holds, or null before the first event.</summary>
    public static int? SemanaSalva => SaveStore.KeyExists(ChaveSemana) ? SaveStore.Load(ChaveSemana, 0) : null;

    /// <summary>
    /// Starts the current week's event when the save still holds another one: the old event's unpaid tiers are
    /// kept as owed chests, the points start at 0 and the tiers follow the player's stage. False offline.
    /// </summary>
    public static bool Atualiza()
    {
        if (Agora is not { } agora) return false;
        var semana = EventoDaSemana.Semana(agora);
        if (SemanaSalva != semana)
        {
            var estagio = Math.Clamp(SaveStore.Load("estagio", 1), 1, 10);
            using var lote = SaveStore.Batch();
            SaveStore.Save("pegouEventoPassado", Devidos().Count == 0);
            SaveStore.Save(ChaveSemana, semana);
            SaveStore.Save("eventoAtualPontos", 0);
            SaveStore.Save(ChavePagos, 0);
            SaveStore.Save("eventoAtual", EventoDaSemana.Numero(semana));
            SaveStore.Save(ControlaFases.ChaveEstagioEvento, estagio);
            lote.Commit();
        }
        ControlaFases.Instance?.Evento();
        PagaDevidos();
        return true;
    }

    /// <summary>
    /// What an event battle's start writes: the song the event plays and the guitar of its style; false offline.
    /// </summary>
    public static bool PreparaBatalha()
    {
        if (!Atualiza()) return false;
        var semana = SaveStore.Load(ChaveSemana, 0);
        var estilo = EventoDaSemana.Numero(semana);
        using var lote = SaveStore.Batch();
        SaveStore.Save(ChaveMusica, EventoDaSemana.Musica(semana));
        SaveStore.Save("eventosGuitarraAtual", SaveStore.Load(EstilosDaAbertura.ChaveGuitarra(estilo), 1));
        lote.Commit();
        return true;
    }

    /// <summary>
    /// An event battle's way back: its points join the event total, the tiers reached since the last payment become
    /// owed chests and the free slots take them, all in one batch.
    /// </summary>
    public static void Registra(int pontos)
    {
        var niveis = ControlaFases.Instance?.pontosEvento ?? new List<int>();
        using var lote = SaveStore.Batch();
        var total = Saldo.Soma(SaveStore.Load("eventoAtualPontos", 0), Math.Max(pontos, 0));
        SaveStore.Save("eventoAtualPontos", total);
        var pagos = Math.Clamp(SaveStore.Load(ChavePagos, 0), 0, EventoDaSemana.Niveis);
        var alcancados = EventoDaSemana.NiveisAlcancados(total, niveis);
        if (alcancados > pagos)
        {
            var devidos = Devidos();
            for (var i = pagos; i < alcancados; i++) devidos.Add(EventoDaSemana.BausDosNiveis[i]);
            SalvaDevidos(devidos);
            SaveStore.Save(ChavePagos, alcancados);
        }
        PagaDevidos();
        lote.Commit();
    }

    /// <summary>The owed chests go into the free slots, first owed first; returns how many were placed.</summary>
    public static int PagaDevidos()
    {
        var devidos = Devidos();
        if (devidos.Count == 0) return 0;
        var agora = RelogioDoJogo.Agora;
        var estagio = Math.Clamp(SaveStore.Load(ControlaFases.ChaveEstagioEvento, SaveStore.Load("estagio", 1)), 1, 10);
        var postos = 0;
        // Inside a battle's return the chests join its batch.
        using var lote = SaveStore.BatchUnlessOpen();
        for (var k = 1; k <= 4 && devidos.Count > 0; k++)
        {
            if (SaveStore.Load("bau" + k, 0) != 0) continue;
            SaveStore.Save("bau" + k, 1);
            SaveStore.Save("bauTipo" + k, devidos[0]);
            SaveStore.Save("bauEstagio" + k, estagio);
            SaveStore.Save("tempoBau" + k, agora.AddHours(SorteioDeBau.HorasAteDesbloquear));
            devidos.RemoveAt(0);
            postos++;
        }
        SalvaDevidos(devidos);
        lote?.Commit();
        return postos;
    }

    /// <summary>Takes the first owed chest off the list (the chest screen opens it in the same batch).</summary>
    public static void TiraPrimeiroDevido()
    {
        var devidos = Devidos();
        if (devidos.Count == 0) return;
        devidos.RemoveAt(0);
        SalvaDevidos(devidos);
    }

    /// <summary>The owed chest types, in the order they were won; anything unreadable in the key is left out.</summary>
    public static List<int> Devidos()
    {
        var texto = SaveStore.Load(ChaveDevidos, "");
        var lista = new List<int>();
        foreach (var parte in texto.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (int.TryParse(parte, NumberStyles.Integer, CultureInfo.InvariantCulture, out var tipo) && tipo is >= 1 and <= 4) lista.Add(tipo);
            else Log.Write("Bau de evento ilegivel ignorado: " + parte);
        }
        return lista;
    }

    private static void SalvaDevidos(List<int> devidos) =>
        SaveStore.Save(ChaveDevidos, string.Join(",", devidos.Select(t => t.ToString(CultureInfo.InvariantCulture))));
}
