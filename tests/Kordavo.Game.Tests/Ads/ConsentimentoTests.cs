/*
 * Checks when the menu shows its consent question and what the event log writes afterwards. The
 * menu tests drive a MenuDeTeste through its buttons and then look for the log file in the save
 * folder, while the last test writes to a RegistroDeEventos directly in a temporary folder to
 * watch it rotate.
 */
using System.Text.Json;
using Kordavo.Engine;
using Kordavo.Game.Servicos.Analiticos;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Ads;

/// <summary>The consent question asked once, and the event log that only a yes writes, rotated at its size.</summary>
public class ConsentimentoTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_asks_once_and_only_a_yes_writes_events(bool sim)
    {
        using var m = new MenuDeTeste(90, DepoisDeUmaPartida);
        m.Espera(3f);
        Assert.True(m.No("UI/Consentimento").ActiveSelf);
        m.Toca(sim ? "UI/Consentimento/Cartao/Sim" : "UI/Consentimento/Cartao/Nao");
        Assert.False(m.No("UI/Consentimento").ActiveSelf);
        ServicosDoJogo.Atual.Eventos.Evento("tvAdOpened", ("ad_type", "rewarded"));
        var arquivo = Path.Combine(SaveStore.Files.Folder, RegistroDeEventos.Arquivo);
        // After a no the file must not even exist, so the event is dropped rather than written
        // empty.
        Assert.Equal(sim, File.Exists(arquivo));
        if (sim)
        {
            using var linha = JsonDocument.Parse(File.ReadAllLines(arquivo).Single());
            Assert.Equal(("tvAdOpened", "rewarded"), (linha.RootElement.GetProperty("evento").GetString(), linha.RootElement.GetProperty("ad_type").GetString()));
        }
        // The reload sets both flags again, so only the remembered answer can keep the question
        // hidden.
        m.Recarrega(DepoisDeUmaPartida);
        m.Espera(0.5f);
        Assert.False(m.No("UI/Consentimento").ActiveSelf);
    }

    [Fact]
    public void A_menu_opened_at_start_up_does_not_ask()
    {
        using var m = new MenuDeTeste(90, () => ServicosDoJogo.Atual.PerguntaConsentimento = true);
        m.Espera(3f);
        Assert.False(m.No("UI/Consentimento").ActiveSelf);
    }

    /// <summary>
    /// Both flags are needed for the question: the start-up test sets PerguntaConsentimento alone
    /// and expects no question.
    /// </summary>
    private static void DepoisDeUmaPartida()
    {
        ServicosDoJogo.Atual.PerguntaConsentimento = true;
        VariaveisDeJogo.Instance!.vemGP = true;
    }

    [Fact]
    public void The_log_moves_to_its_older_file_when_full_so_two_files_bound_it()
    {
        var pasta = Directory.CreateTempSubdirectory("kordavo-eventos").FullName;
        try
        {
            using var h = new Kordavo.Engine.Testing.TestHost();
            Preferences.SetInt(Consentimento.Chave, 1);
            var r = new RegistroDeEventos(pasta, () => new DateTime(2026, 12, 25, 0, 0, 0, DateTimeKind.Utc), maximo: 400);
            // Forty events overflow 400 bytes several times, so the newest, n = 39, must be in the
            // current file and not in the older one.
            for (var i = 0; i < 40; i++) r.Evento("ad", ("rewardedVideo", "opened"), ("n", i));
            var atual = new FileInfo(Path.Combine(pasta, RegistroDeEventos.Arquivo));
            var velho = new FileInfo(Path.Combine(pasta, RegistroDeEventos.Anterior));
            Assert.True(atual.Length <= 400 && velho.Length <= 400);
            Assert.Contains("\"n\":39", File.ReadAllText(atual.FullName));
        }
        finally
        {
            Directory.Delete(pasta, true);
        }
    }
}
