using Kordavo.Engine;
using Kordavo.Game.Ads;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Retorno;

/// <summary>
/// The real menu entered as after a match: "coming from a match" set, a loaded advert when asked, a stand-in
/// advert offer screen, and spies on the trails and the review.
/// </summary>
internal sealed class RetornoDeTeste : IDisposable
{
    public RetornoDeTeste(int tutorial = 90, bool vemDoJogo = true, bool adCarregado = true, params (string Chave, object Valor)[] chaves)
    {
        Menu = new MenuDeTeste(tutorial, () => Prepara(vemDoJogo, adCarregado), chaves);
    }

    /// <summary>As above; <paramref name="antes"/> runs in the fresh run before the menu's first frame (a service a test puts in).</summary>
    public RetornoDeTeste(Action antes, int tutorial, bool vemDoJogo)
    {
        Menu = new MenuDeTeste(tutorial, () =>
        {
            antes();
            Prepara(vemDoJogo, true);
        });
    }

    public MenuDeTeste Menu { get; }

    public Node Oferta { get; private set; } = null!;

    public Rastros Trilhas { get; } = new();

    public Avaliacao Avaliacoes { get; } = new();

    public RetornoGameplay Retorno => RetornoGameplay.Instance!;

    public void Espera(float segundos) => Menu.Espera(segundos);

    /// <summary>Enters the menu again as after another match.</summary>
    public void Volta(bool vemDoJogo = true) => Menu.Recarrega(() => Prepara(vemDoJogo, true));

    private void Prepara(bool vemDoJogo, bool adCarregado)
    {
        VariaveisDeJogo.Instance!.vemGP = vemDoJogo;
        // The scene carries the run's advert manager already; this one stands in when it does not.
        var ads = ControlaAds.Instance ?? new Node("ControlaAds").AddComponent<ControlaAds>();
        ads.RVcarregado = adCarregado;
        Oferta = new Node("Oferta");
        Oferta.SetActive(false);
        var r = RetornoGameplay.Instance!;
        r.rewarded = Oferta;
        r.rastros = Trilhas;
        r.reviewManager = Avaliacoes;
    }

    public void Dispose() => Menu.Dispose();

    public sealed class Rastros : IRastros
    {
        public List<(string Tipo, int Valor)> Chamadas { get; } = new();

        public void RastroDinheiro(Node origem, int valor) => Chamadas.Add(("dinheiro", valor));

        public void RastroOuro(Node origem, int valor) => Chamadas.Add(("ouro", valor));
    }

    public sealed class Avaliacao : IAvaliacao
    {
        public int Pedidos { get; private set; }

        public bool Pede()
        {
            Pedidos++;
            return true;
        }
    }
}
