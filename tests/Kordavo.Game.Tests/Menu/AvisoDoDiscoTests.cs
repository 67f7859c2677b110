/*
 * Takes the disk warning through one full episode on a disk of limited size: hidden while saves
 * succeed, shown while a save is refused, switched to the recovery text once the save goes
 * through, then hidden again. The steps depend on each other, because each phase starts from what
 * the previous one left in SaveStore and in the warning.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Menu;

public class AvisoDoDiscoTests
{
    [Fact]
    public void The_warning_arrives_while_the_disk_refuses_the_save_and_says_so_when_it_is_saved_again()
    {
        using var disco = SmallDisk.Open(2048);
        using var jogo = new JogoTemporario(pasta: Path.Combine(disco.Path, "dados"));
        using var host = new TestHost();
        if (Localization.Languages.Count == 0) Textos.Carrega();
        Localization.Language = "English";
        SaveStore.Save("dinheiro", 500);
        AvisoDoDisco? aviso = null;
        host.LoadScene("Aviso", _ =>
        {
            var ui = new Node("UI");
            ui.AddComponent<UIRoot>();
            aviso = CenaAvisoDoDisco.Criar(ui);
        });
        host.Seconds(1f);
        Assert.Null(aviso!.Chave);
        Assert.False(aviso.caixa!.ActiveSelf);

        disco.Fill();
        SaveStore.Save("dinheiro", 650);
        SaveStore.Save("grande", new string('x', 300_000)); // more than the log's free room: the disk must grow
        host.Seconds(1f);
        Assert.Equal("discoIndisponivel", aviso.Chave);
        Assert.True(aviso.caixa.ActiveSelf);
        Assert.Equal(Localization.Get("discoIndisponivel"), aviso.texto!.Text);
        Assert.Equal(AvisoDoDisco.Dentro, aviso.caixa.LocalPosition.Y, 1f);

        disco.Free();
        SaveStore.Files.RetryHeld(now: true);
        host.Seconds(1f);
        Assert.Equal("discoDeVolta", aviso.Chave);
        // Waits a second beyond TempoDeVolta, so the recovery text has had time to expire.
        host.Seconds(AvisoDoDisco.TempoDeVolta + 1f);
        Assert.Null(aviso.Chave);
        Assert.False(aviso.caixa.ActiveSelf);
        // The 650 was saved while the disk was full, so reading 500 here would mean the held write
        // was lost.
        Assert.Equal(650, SaveStore.Load("dinheiro", 0));
    }
}
