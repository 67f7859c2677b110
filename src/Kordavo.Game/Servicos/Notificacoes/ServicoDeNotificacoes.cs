using System.Text.Json;
using Kordavo.Engine;

namespace Kordavo.Game.Servicos.Notificacoes;

/// <summary>
/// Local notifications on the desktop: channels, notifications with explicit ids (one per id), re-planning by id
/// and cancel. The plan lives in a JSON file that is replaced whole on every change, so it survives a restart; a
/// notification that has come due is shown through the notifier the next time <see cref="MostraVencidas"/> runs.
/// </summary>
public sealed class ServicoDeNotificacoes
{
    public const string NomeDoArquivo = "notificacoes.json";

    /// <summary>The plan keeps at most this many notifications, the soonest ones (the game plans two).</summary>
    public const int MaximoAgendadas = 64;

    /// <summary>A plan of that many notifications is a few kilobytes; a file much larger is not read.</summary>
    public const long MaximoBytes = 256 * 1024;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly Func<DateTime> agora;
    private readonly DataFiles pasta;
    private readonly string nome;
    private PlanoDeNotificacoes plano;
    private bool falhouAoGravar;

    public ServicoDeNotificacoes(string caminho, Func<DateTime>? agora = null)
    {
        Caminho = Path.GetFullPath(caminho);
        // The plan is a plain file of its folder, read and replaced through the engine's data files.
        pasta = new DataFiles(Path.GetDirectoryName(Caminho)!);
        nome = Path.GetFileName(Caminho);
        this.agora = agora ?? (() => RelogioDoJogo.Agora);
        plano = Le();
    }

    public string Caminho { get; }

    /// <summary>Shows due notifications; the log stand-in until the desktop installs its notifier.</summary>
    public INotificador Notificador { get; set; } = new NotificadorDeLog();

    public DateTime Agora => agora();

    public IReadOnlyList<CanalDeNotificacao> Canais => plano.Canais;

    public IReadOnlyList<NotificacaoAgendada> Agendadas => plano.Agendadas;

    /// <summary>Registers a channel; registering it again updates its name and description.</summary>
    public void RegistraCanal(CanalDeNotificacao canal)
    {
        var i = plano.Canais.FindIndex(c => c.Id == canal.Id);
        if (i >= 0 && plano.Canais[i] == canal) return;
        if (i >= 0) plano.Canais[i] = canal;
        else plano.Canais.Add(canal);
        Grava();
    }

    public bool Agendada(int id) => plano.Agendadas.Exists(n => n.Id == id);

    public NotificacaoAgendada? Busca(int id) => plano.Agendadas.Find(n => n.Id == id);

    /// <summary>Sends a notification with its explicit id; it takes the place of one with the same id. Unknown channels drop it.</summary>
    public bool Envia(NotificacaoAgendada notificacao)
    {
        if (!plano.Canais.Exists(c => c.Id == notificacao.Canal))
        {
            Log.Write($"Notification {notificacao.Id} dropped: channel '{notificacao.Canal}' is not registered.");
            return false;
        }
        plano.Agendadas.RemoveAll(n => n.Id == notificacao.Id);
        plano.Agendadas.Add(notificacao with { Quando = DateTime.SpecifyKind(notificacao.Quando.ToUniversalTime(), DateTimeKind.Utc) });
        plano.Agendadas = AsMaisProximas(plano.Agendadas);
        Grava();
        return true;
    }

    /// <summary>Cancels the notification with this id if one is planned.</summary>
    public void Cancela(int id)
    {
        if (plano.Agendadas.RemoveAll(n => n.Id == id) > 0) Grava();
    }

    /// <summary>Re-planning: a planned notification with the same id is cancelled, then the new one is sent.</summary>
    public bool Replaneja(NotificacaoAgendada notificacao)
    {
        // One write of the plan: the old one goes with the new one, or alone when the new one is dropped.
        var tirou = plano.Agendadas.RemoveAll(n => n.Id == notificacao.Id) > 0;
        if (Envia(notificacao)) return true;
        if (tirou) Grava();
        return false;
    }

    /// <summary>Shows every notification whose time has come and takes it off the plan; returns how many.</summary>
    public int MostraVencidas()
    {
        var agoraUtc = Agora.ToUniversalTime();
        var vencidas = plano.Agendadas.Where(n => n.Quando <= agoraUtc).OrderBy(n => n.Quando).ToList();
        if (vencidas.Count == 0) return 0;
        plano.Agendadas.RemoveAll(vencidas.Contains);
        Grava();
        foreach (var n in vencidas)
        {
            try
            {
                Notificador.Mostra(n);
            }
            catch (Exception e)
            {
                Log.Write($"Notification {n.Id} could not be shown: {e.Message}");
            }
        }
        return vencidas.Count;
    }

    private void Grava()
    {
        try
        {
            // Replacing the whole file keeps it either old or new, never half written.
            pasta.WriteAtomically(nome, JsonSerializer.SerializeToUtf8Bytes(plano, Json));
            falhouAoGravar = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Once per spell of a refusing disk: every menu entry re-plans, and the log must not fill with it.
            if (!falhouAoGravar) Log.Write($"The notification plan could not be written: {e.Message}");
            falhouAoGravar = true;
        }
    }

    private static List<NotificacaoAgendada> AsMaisProximas(IEnumerable<NotificacaoAgendada> agendadas) =>
        agendadas.OrderBy(n => n.Quando).Take(MaximoAgendadas).ToList();

    // Only a regular file of a plan's size is read (a pipe would be waited on for ever), and only the soonest
    // notifications of it are kept, so neither a strange file nor a flood of entries can hold the start up.
    private PlanoDeNotificacoes Le()
    {
        if (!RegularFile.Exists(Caminho)) return new PlanoDeNotificacoes();
        try
        {
            if (!RegularFile.IsPlain(Caminho)) throw new InvalidDataException("it is not a regular file");
            var tamanho = new FileInfo(Caminho).Length;
            if (tamanho > MaximoBytes) throw new InvalidDataException($"{tamanho} bytes is more than a plan holds");
            if (pasta.ReadAll(nome) is not { } bytes) return new PlanoDeNotificacoes();
            var lido = JsonSerializer.Deserialize<PlanoDeNotificacoes>(bytes);
            if (lido == null) return new PlanoDeNotificacoes();
            // A damaged entry is dropped rather than taking the whole plan with it.
            lido.Canais = (lido.Canais ?? new()).Where(c => c is { Id: not null }).Take(MaximoAgendadas).ToList();
            lido.Agendadas = AsMaisProximas((lido.Agendadas ?? new()).Where(n => n is { Canal: not null, Titulo: not null, Texto: not null }));
            return lido;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or InvalidDataException)
        {
            Log.Write($"The notification plan is unreadable and starts empty: {e.Message}");
            return new PlanoDeNotificacoes();
        }
    }
}
