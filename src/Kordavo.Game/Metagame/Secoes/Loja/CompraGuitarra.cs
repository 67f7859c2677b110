using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// One daily guitar offer: a stack of cards of a drawn rare guitar (<see cref="tipo"/> 1) or a card of a drawn
/// legendary guitar (any other <see cref="tipo"/>; the shop's is 3), for gold. The card count follows the
/// player's stage; buying adds the cards and, for a guitar the player lacks, makes it owned at level 1.
/// </summary>
public sealed class CompraGuitarra : Behaviour
{
    public const int Rara = 1;
    public const float AlturaModelo = 200f;

    public int tipo = Rara;
    public int preco;
    public int cartas;
    public List<DadosGuitarra> guitarrasDisponiveis = new();

    public Node? container;
    public Label? cartasTexto;
    public Label? nomeGuitarra;
    public Label? tipoGuitarra;
    public Label? precoTexto;
    public Sprite? icone;
    public ParticleEmitter? particulas;
    public Node? promptSemOuro;

    /// <summary>The draw's random source: a uniform index below the count.</summary>
    public Func<int, int> sorteio = n => Kordavo.Engine.Random.Range(0, n);

    private bool preparada;

    public bool ERara => tipo == Rara;

    public string Chave => "guitarraPromo" + tipo.ToString(CultureInfo.InvariantCulture);

    public string ChaveComprada => ERara ? "promoDiaria2" : "promoDiaria3";

    protected override void Start() => Prepara();

    /// <summary>Fixes the card count with the player's stage and shows the guitar on offer.</summary>
    public void Prepara()
    {
        preparada = true;
        var m = SorteioDoBau.MultiplicadorDoEstagio(SaveStore.Load("estagio", 1), ControlaFases.Instance?.multiplicador);
        cartas = Cartas(ERara, m);
        if (cartasTexto != null) cartasTexto.Text = "x" + cartas.ToString(CultureInfo.InvariantCulture);
        if (precoTexto != null) precoTexto.Text = preco.ToString(CultureInfo.InvariantCulture);
        if (SaveStore.KeyExists(Chave)) Mostra(SaveStore.Load(Chave, 0));
    }

    /// <summary>Cards of an offer at stage multiplier <paramref name="m"/>, rounded up.</summary>
    public static int Cartas(bool rara, float m) =>
        (int)Math.Ceiling((double)(decimal)m * (rara ? DadosDaLoja.CartasRara : DadosDaLoja.CartasLendaria));

    /// <summary>Draws the guitar on offer among every guitar of the offer's rarity, and shows it.</summary>
    public void SorteiaGuitarra()
    {
        var raridade = ERara ? VariaveisGuitarras.Raridade.Rara : VariaveisGuitarras.Raridade.Lendaria;
        guitarrasDisponiveis = CatalogoGuitarras.Todas.Where(g => g.raridade == raridade).ToList();
        if (guitarrasDisponiveis.Count == 0) return;
        var id = guitarrasDisponiveis[Math.Clamp(sorteio(guitarrasDisponiveis.Count), 0, guitarrasDisponiveis.Count - 1)].id;
        SaveStore.Save(Chave, id);
        if (preparada) Mostra(id);
    }

    private void Mostra(int id)
    {
        if (CatalogoGuitarras.Guitarra(id) is not { } g) return;
        ModeloNaTela.Coloca(container, id, AlturaModelo);
        if (nomeGuitarra != null) nomeGuitarra.Text = g.nome;
        if (!EstiloGuitarras.Valido(g.tipo)) return;
        if (tipoGuitarra != null) tipoGuitarra.Text = EstiloGuitarras.Nome(g.tipo);
        if (icone != null)
        {
            icone.Color = EstiloGuitarras.Cor(g.tipo);
            icone.SpriteName = EstiloGuitarras.Icone(g.tipo);
        }
    }

    /// <summary>The buy button.</summary>
    public void Comprar()
    {
        if (SaveStore.Load(ChaveComprada, false)) return;
        if (CompraNaLoja.OuroAtual < preco)
        {
            CompraNaLoja.SemOuro(promptSemOuro);
            return;
        }
        if (!SaveStore.KeyExists(Chave))
        {
            Log.Write("NO GUITAR ON OFFER: " + Chave);
            return;
        }
        var id = SaveStore.Load(Chave, 0);
        if (CatalogoGuitarras.Guitarra(id) == null)
        {
            Log.Write("GUITAR ON OFFER " + id + " IS NOT IN THE CATALOGUE");
            return;
        }
        CompraNaLoja.Paga(preco, () =>
        {
            Saldo.Credita("cartas" + id, cartas);
            // Bought, not found in a chest: owned at once, without the new-guitar mark.
            if (SaveStore.Load("guitarra" + id, 0) == 0) SaveStore.Save("guitarra" + id, 1);
            SaveStore.Save(ChaveComprada, true);
        });
        ControlaTelaGuitarras.Instance?.Atualiza(id);
        OrganizaGuitarras.Instance?.Quantidade();
        ControlaLoja.Instance?.BloqueioPromoDiaria();
        Animacao();
    }

    private void Animacao()
    {
        Node.GetComponent<AudioSource>()?.Play();
        Pecas.Toca(particulas, Preferences.GetInt("efeitos", 1) == 1);
        if (container == null) return;
        container.DOKill();
        container.LocalScale = Vector3.One;
        container.DOScale(new Vector3(1.4f, 1.4f, 1f), 0.9f).OnComplete(EfeitoVolta);
        container.DOLocalRotate(new Vector3(-720, 0, 0), 1.5f, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack);
    }

    /// <summary>The end of the purchase's growth: back to size.</summary>
    public void EfeitoVolta() => container?.DOScale(Vector3.One, 0.9f).SetEase(Ease.OutBack);
}
