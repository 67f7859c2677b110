/*
 * Copies the match controller's totals into labels as plain text when the panel is enabled.
 * Nothing here refreshes them afterwards, so the totals must be final before the panel is switched
 * on.
 */
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>The statistics panel after a match: seven numbers of the match controller, filled each time it is shown.</summary>
public sealed class ControlaTelaEstatisticas : Behaviour
{
    public Gameplay? gameplay;
    public Label infoPontosTotais = null!;
    public Label infoRecordeAtual = null!;
    public Label infoNotasTotais = null!;
    public Label infoAcertosTotais = null!;
    public Label infoMelhorCombo = null!;
    public Label infoErrosTotais = null!;
    public Label infoHpPerdido = null!;

    protected override void OnEnable()
    {
        // A controller assigned to the field wins; the shared instance is used when the field is
        // null.
        var jogo = gameplay ?? Gameplay.Instance;
        // Without a controller the labels keep their previous text instead of being reset to zero.
        if (jogo == null) return;
        infoPontosTotais.Text = jogo.infoPontosTotais.ToString();
        infoRecordeAtual.Text = jogo.infoRecordeAtual.ToString();
        infoNotasTotais.Text = jogo.infoNotasTotais.ToString();
        infoAcertosTotais.Text = jogo.infoAcertosTotais.ToString();
        infoMelhorCombo.Text = jogo.infoMelhorCombo.ToString();
        infoErrosTotais.Text = jogo.infoErrosTotais.ToString();
        infoHpPerdido.Text = jogo.infoHpPerdido.ToString();
    }
}
