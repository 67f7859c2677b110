using Kordavo.Engine;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Servicos.Analiticos;

/// <summary>Asks the consent question at a menu start once the tutorial has reached the adverts, until it has an answer.</summary>
public sealed class PerguntaConsentimento : Behaviour
{
    /// <summary>From this tutorial step on the menu asks (before it, the tutorial has the screen).</summary>
    public const int Passo = RetornoGameplay.PassoDoAd;

    public Node? tela;
    public Node? cartao;

    protected override void Start()
    {
        if (!ServicosDoJogo.Atual.PerguntaConsentimento || Consentimento.Respondido || SaveStore.Load("tutorial", 0) < Passo) return;
        tela?.SetActive(true);
        if (cartao != null) Pecas.DeEscala(cartao, 0.6f, 0.3f);
    }

    public void Responde(bool sim)
    {
        Consentimento.Responde(sim);
        tela?.SetActive(false);
    }
}
