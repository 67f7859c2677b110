using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The overlay on the shop's daily offers while they cannot run: without the trusted clock it says so and offers
/// a retry; before the tutorial reaches the shop it says the offers come later. It goes a second after the clock
/// answers (the chest slots and cases re-check themselves then too).
/// </summary>
public sealed class TelaOffline : Behaviour
{
    /// <summary>Seconds after a retry before the button comes back if the clock has not answered.</summary>
    public const float EsperaTentativa = 6f;

    public enum Motivo
    {
        Nenhum,
        Offline,
        Tutorial,
    }

    public static TelaOffline? Instance { get; private set; }

    public Node? telaOffline;
    public Label? titulo;
    public Label? texto;
    public Node? botaoTentar;
    public UICollider? colTentar;
    public Motivo motivo;

    /// <summary>What the retry asks of the trusted clock; false without one.</summary>
    public Func<bool> tentaNovamente = () =>
    {
        if (GerenciaTempo.Instance is not { } tempo) return false;
        tempo.TentaNovamente();
        return true;
    };

    protected override void Awake()
    {
        Instance ??= this;
        GerenciaTempo.AoFicarOnline += Online;
    }

    protected override void OnDestroy()
    {
        GerenciaTempo.AoFicarOnline -= Online;
        if (Instance == this) Instance = null;
    }

    public void Mostra(Motivo qual)
    {
        motivo = qual;
        telaOffline?.SetActive(qual != Motivo.Nenhum);
        if (qual == Motivo.Nenhum) return;
        var offline = qual == Motivo.Offline;
        if (titulo != null) titulo.Text = Localization.Get(offline ? "semConexao" : "ofertasDiarias");
        if (texto != null) texto.Text = Localization.Get(offline ? "semConexaoTexto" : "lojaTutorial");
        botaoTentar?.SetActive(offline);
        LiberaBotao();
    }

    /// <summary>The retry button: asks the trusted clock to try again.</summary>
    public void Tenta()
    {
        if (colTentar is { IsEnabled: false } || !tentaNovamente()) return;
        if (colTentar != null) colTentar.IsEnabled = false;
        if (botaoTentar != null) Pecas.Some(botaoTentar, 0.2f, 0.2f);
        // A retry that never hears back must not leave the player without the button.
        CancelInvoke(LiberaBotao);
        Invoke(LiberaBotao, EsperaTentativa);
    }

    private void LiberaBotao()
    {
        if (Node == null || Node.IsDestroyed) return;
        if (colTentar != null) colTentar.IsEnabled = true;
        if (botaoTentar != null)
        {
            botaoTentar.DOKill();
            Pecas.Cresce(botaoTentar, 0f);
        }
    }

    private void Online()
    {
        if (Node == null || Node.IsDestroyed || motivo != Motivo.Offline) return;
        CancelInvoke(LiberaBotao);
        motivo = Motivo.Nenhum;
        telaOffline?.SetActive(false);
    }
}
