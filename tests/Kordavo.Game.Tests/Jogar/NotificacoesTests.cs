/*
 * Drives the notification service against a real file in a temporary folder, with a clock that the
 * test moves by hand. A test gets its service from Novo, and a further call to Novo opens the same
 * file again, which stands for a restart of the game. A channel has to be registered before
 * something is sent on it. The nested recorder collects the texts shown, so the tests need no real
 * desktop.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Game.Servicos.Notificacoes;

namespace Kordavo.Game.Tests.Jogar;

/// <summary>The desktop's local notifications: channels, one notification per id, re-planning, cancel, the file.</summary>
public sealed class NotificacoesTests : IDisposable
{
    private static readonly DateTime Agora = new(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc);
    private static readonly CanalDeNotificacao Canal = new("notifBau1", "Case Notification 1", "Notifies user about the case 1");

    private readonly string pasta = Directory.CreateTempSubdirectory("kordavo-notif-").FullName;
    /// <summary>
    /// The services read this field through a lambda, so assigning it moves the time for those
    /// already built as well.
    /// </summary>
    private DateTime relogio = Agora;

    private string Arquivo => Path.Combine(pasta, ServicoDeNotificacoes.NomeDoArquivo);

    private ServicoDeNotificacoes Novo() => new(Arquivo, () => relogio);

    /// <summary>
    /// The due time counts from the fixed Agora, not from relogio, so moving the clock leaves
    /// planned times where they are.
    /// </summary>
    private static NotificacaoAgendada Uma(int id, string texto, TimeSpan daqui, string canal = "notifBau1") => new(id, canal, "Kordavo", texto, Agora + daqui);

    [Fact]
    public void Sending_again_with_the_same_id_replaces_the_first_and_cancel_removes_it()
    {
        var s = Novo();
        s.RegistraCanal(Canal);
        Assert.True(s.Envia(Uma(0, "first", TimeSpan.FromHours(3))));
        Assert.True(s.Replaneja(Uma(0, "second", TimeSpan.FromHours(1))));
        Assert.Equal("second", Assert.Single(s.Agendadas).Texto);
        s.Cancela(0);
        Assert.False(s.Agendada(0));
        // A new service reads the file, so this proves the cancel was written to disk and not only
        // applied in memory.
        Assert.Empty(Novo().Agendadas);
    }

    [Fact]
    public void A_notification_on_a_channel_never_registered_is_dropped_with_a_log_line()
    {
        using var log = new LogCapture();
        var s = Novo();
        Assert.False(s.Envia(Uma(5, "x", TimeSpan.FromDays(1), canal: "nenhum")));
        Assert.Empty(s.Agendadas);
        Assert.Contains(log.Lines, l => l.Contains("not registered"));
    }

    [Fact]
    public void The_plan_survives_a_new_service_and_a_due_notification_is_shown_once()
    {
        var s = Novo();
        s.RegistraCanal(Canal);
        s.Envia(Uma(1, "soon", TimeSpan.FromMinutes(5)));
        s.Envia(Uma(2, "later", TimeSpan.FromDays(2)));
        var outro = Novo();
        var mostradas = new Notificador();
        outro.Notificador = mostradas;
        Assert.Equal(["notifBau1"], outro.Canais.Select(c => c.Id));
        // At 12:00 nothing is due. At 12:06 the 12:05 notification is shown, and the second call
        // finds nothing left to show.
        Assert.Equal(0, outro.MostraVencidas());
        relogio = Agora + TimeSpan.FromMinutes(6);
        Assert.Equal(1, outro.MostraVencidas());
        Assert.Equal(0, outro.MostraVencidas());
        Assert.Equal(["soon"], mostradas.Textos);
        // The notification shown has also left the file, while the one two days ahead is still
        // planned.
        Assert.Equal([2], Novo().Agendadas.Select(n => n.Id));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"Canais\": 3}")]
    [InlineData("{\"Agendadas\": [null, {\"Id\": 4}]}")]
    public void An_unreadable_plan_starts_empty_and_still_takes_new_notifications(string conteudo)
    {
        // The file must exist before the service is built for its broken content to be met.
        File.WriteAllText(Arquivo, conteudo);
        var s = Novo();
        Assert.Empty(s.Agendadas);
        s.RegistraCanal(Canal);
        Assert.True(s.Envia(Uma(3, "ok", TimeSpan.FromDays(1))));
        Assert.Single(Novo().Agendadas);
    }

    public void Dispose()
    {
        try { Directory.Delete(pasta, recursive: true); }
        catch (IOException) { /* best effort */ }
    }

    private sealed class Notificador : INotificador
    {
        public List<string> Textos { get; } = new();

        public void Mostra(NotificacaoAgendada notificacao) => Textos.Add(notificacao.Texto);
    }
}
