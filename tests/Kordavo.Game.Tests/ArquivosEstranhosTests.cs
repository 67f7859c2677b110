/*
 * Puts a named pipe or a folder where the game expects one of its own files, then runs the
 * start-up and checks that it ends, keeps the save's values and logs the oddity. Estranho builds
 * the odd entry and SemEsperar bounds the time the start may take. A normal first run comes before
 * the odd entry, so there is real progress to lose. The last test turns to the size of the
 * notification plan: a long one is trimmed and a huge one is refused.
 */
using System.Diagnostics;
using Kordavo.Engine;
using Kordavo.Game.Musicas;
using Kordavo.Game.Servicos.Notificacoes;

namespace Kordavo.Game.Tests;

/// <summary>
/// Something that is not a regular file where the game keeps one (a pipe, a folder): nothing waits on it, the
/// player's save stays whole, and a log line says what happened.
/// </summary>
public class ArquivosEstranhosTests
{
    /// <summary>
    /// The first value picks both the path and the expected log line in the test's two switches.
    /// There "save-wal" has no arm of its own and falls to the default one, so a new case needs an
    /// arm in both.
    /// </summary>
    public static TheoryData<string, string> Casos => new()
    {
        { "preferences", "pipe" },
        { "preferences", "folder" },
        { "plan", "pipe" },
        { "plan", "folder" },
        { "song", "pipe" },
        { "song", "folder" },
        { "save-wal", "folder" },
        { "save-wal", "pipe" },
    };

    private static void Estranho(string caminho, string tipo)
    {
        // Neither mkfifo nor the first run is sure to create the parent folder, such as the one of
        // the song cache.
        Directory.CreateDirectory(Path.GetDirectoryName(caminho)!);
        if (tipo == "folder")
        {
            Directory.CreateDirectory(caminho);
            return;
        }
        // The pipe comes from the system's mkfifo command, so these cases need a Unix-like system.
        // The command fails on a path that already exists, which the exit code check reveals.
        using var mkfifo = Process.Start("mkfifo", caminho);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    // Runs on a worker so that a read that waits for a writer shows as a failure instead of a test that never ends.
    private static void SemEsperar(Action acao)
    {
        // Wait returns false when the time is up and leaves the worker blocked behind it. An
        // assertion that fails inside the action comes out of Wait wrapped in an
        // AggregateException.
        var tarefa = Task.Run(acao);
        Assert.True(tarefa.Wait(TimeSpan.FromSeconds(20)), "the start waited on a file that is not a regular file");
    }

    [Theory]
    [MemberData(nameof(Casos))]
    public void The_start_never_waits_on_an_odd_file_and_the_save_stays_whole(string onde, string tipo)
    {
        using var jogo = new JogoTemporario();
        ArquivoDeJogo.Preparar(new TabelaFalsa(), new System.Random(1));
        SaveStore.Save("tutorial", 90);
        SaveStore.Save("dinheiro", 777);
        SaveStore.Close();
        var cache = new SongCache(Path.Combine(jogo.Pasta, "cache", "songs"));
        var caminho = onde switch
        {
            "preferences" => Path.Combine(jogo.Pasta, "config", Preferences.FileName),
            "plan" => Path.Combine(jogo.Pasta, ServicoDeNotificacoes.NomeDoArquivo),
            "song" => cache.PathOf("musica1"),
            _ => jogo.Save + "-wal",
        };
        // The first run may have left a regular file here, and both CreateDirectory and mkfifo
        // would fail on it.
        if (File.Exists(caminho)) File.Delete(caminho);
        Estranho(caminho, tipo);
        using var log = new LogCapture();

        // The reads of the plan and of the song belong inside the bounded action too, since
        // opening a pipe without a writer can block just as the start can.
        SemEsperar(() =>
        {
            jogo.NovaExecucao();
            ArquivoDeJogo.Preparar(new TabelaFalsa());
            _ = new ServicoDeNotificacoes(Path.Combine(jogo.Pasta, ServicoDeNotificacoes.NomeDoArquivo)).Agendadas;
            Assert.Null(cache.TryLoad("musica1", "musica1"));
        });

        Assert.Equal(777, SaveStore.Load("dinheiro", 0));
        Assert.Equal(90, SaveStore.Load("tutorial", 0));
        // No set-aside copy of the save may appear, even when its "-wal" companion is the odd
        // entry: only the companion is moved.
        Assert.Empty(Directory.GetFiles(jogo.Pasta, ArquivoDeJogo.Nome + ".unreadable-*"));
        var esperado = onde switch
        {
            "preferences" => "PREFERENCES UNREADABLE",
            "plan" => "The notification plan is unreadable",
            "song" => "song cache: musica1 is not a regular file",
            _ => "SAVE COMPANION SET ASIDE KRDS.es3-wal",
        };
        Assert.True(log.Contains(esperado), string.Join(" | ", log.Lines));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void Something_that_is_not_a_file_under_the_save_s_name_is_kept_aside_and_the_backup_comes_back(string tipo)
    {
        using var jogo = new JogoTemporario();
        ArquivoDeJogo.Preparar(new TabelaFalsa(), new System.Random(1));
        SaveStore.Save("dinheiro", 777);
        jogo.NovaExecucao();
        ArquivoDeJogo.Preparar(new TabelaFalsa()); // this run's backup holds the 777
        SaveStore.Close();
        File.Delete(jogo.Save);
        Estranho(jogo.Save, tipo);
        jogo.NovaExecucao();

        PreparoDoArquivo? preparo = null;
        SemEsperar(() => preparo = ArquivoDeJogo.Preparar(new TabelaFalsa()));

        Assert.Equal(SituacaoDoArquivo.RestauradoAposFalha, preparo!.Situacao);
        Assert.Equal(777, SaveStore.Load("dinheiro", 0));
        // The odd entry was moved and not deleted: under its new name it is still something other
        // than a regular file.
        Assert.True(RegularFile.IsOther(Path.Combine(jogo.Pasta, preparo.ArquivoGuardado!)));
    }

    [Fact]
    public void A_flood_of_planned_notifications_is_cut_to_the_soonest_and_a_huge_plan_is_not_read()
    {
        using var jogo = new JogoTemporario();
        var arquivo = Path.Combine(jogo.Pasta, ServicoDeNotificacoes.NomeDoArquivo);
        var inicio = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Ids follow the time, one minute apart, but the list is written latest first. With n =
        // 1000 it opens with id 999, so a cut that kept the first entries of the list would keep
        // the wrong ones.
        PlanoDeNotificacoes Plano(int n) => new()
        {
            Canais = [new CanalDeNotificacao("notifVolta", "Back", "Come back")],
            Agendadas = Enumerable.Range(0, n).Reverse().Select(i => new NotificacaoAgendada(i, "notifVolta", "Kordavo", "x", inicio.AddMinutes(i))).ToList(),
        };
        File.WriteAllBytes(arquivo, System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(Plano(1000)));

        // A clock one year on makes the whole plan overdue, as 1000 minutes are under 17 hours, so
        // MostraVencidas can show every notification that was kept.
        var servico = new ServicoDeNotificacoes(arquivo, () => inicio.AddYears(1));

        Assert.Equal(ServicoDeNotificacoes.MaximoAgendadas, servico.Agendadas.Count);
        Assert.Equal(Enumerable.Range(0, ServicoDeNotificacoes.MaximoAgendadas), servico.Agendadas.Select(n => n.Id).Order());
        Assert.Equal(ServicoDeNotificacoes.MaximoAgendadas, servico.MostraVencidas());

        // Past some size the plan is not trimmed but refused whole: 100,000 entries give an empty
        // list and the same log line as an unreadable plan.
        File.WriteAllBytes(arquivo, System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(Plano(100_000)));
        using var log = new LogCapture();
        Assert.Empty(new ServicoDeNotificacoes(arquivo).Agendadas);
        Assert.True(log.Contains("The notification plan is unreadable"));
    }
}
