using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Servicos.Analiticos;

/// <summary>
/// Asks the consent question when the menu opens after a match, once the tutorial has reached the adverts and
/// until it has an answer: the moment the first video offers come, never over a menu opened at start-up.
/// </summary>
public sealed class PerguntaConsentimento : Behaviour
{
    /// <summary>From this tutorial step on the menu asks (before it, the tutorial has the screen).</summary>
    public const int Passo = RetornoGameplay.PassoDoAd;

    public Node? tela;
    public Node? cartao;

    protected override void Start()
    {
        if (!ServicosDoJogo.Atual.PerguntaConsentimento || Consentimento.Respondido || VariaveisDeJogo.Instance is not { vemGP: true } || SaveStore.Load("tutorial", 0) < Passo) return;
        tela?.SetActive(true);
        if (cartao != null) Pecas.DeEscala(cartao, 0.6f, 0.3f);
    }

    public void Responde(bool sim)
    {
        Consentimento.Responde(sim);
        tela?.SetActive(false);
    }
}
