using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// Orders the collection grid: each press of the sort button applies the next order (rarity, level, style,
/// id) and lays the cards out three to a row; it also counts the guitars the player owns.
/// </summary>
public sealed class OrganizaGuitarras : Behaviour
{
    public const float EspacoColuna = 340f;
    public const float EspacoLinha = 525f;
    public const int CartasPorLinha = 3;

    public static OrganizaGuitarras? Instance { get; private set; }

    /// <summary>The order the next <see cref="Organiza"/> applies: 1 rarity, 2 level, 3 style, 4 id.</summary>
    public int categoria = 4;
    public int linha = 1;
    public int qtdGuitarras;
    public float espacoX;
    public float espacoY;

    /// <summary>The records in display order (its own list; the catalogue's is never reordered).</summary>
    public List<VariaveisGuitarras> lista = new();
    public Label? texto;
    public Label? qtdTexto;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    protected override void Start()
    {
        if (lista.Count == 0 && ListaGuitarras.Instance != null) lista = new List<VariaveisGuitarras>(ListaGuitarras.Instance.guitarras);
        Organiza();
        Quantidade();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Applies the order named by <see cref="categoria"/>, moves to the next one and lays the grid out again.</summary>
    public void Organiza()
    {
        qtdGuitarras = 0;
        espacoX = -EspacoColuna;
        espacoY = 0;
        switch (categoria)
        {
            case 1: Ordena(PorRaridade, "porRaridade", 2); break;
            case 2: Ordena(PorNivel, "porNivel", 3); break;
            case 3: Ordena(PorTipo, "porEstilo", 4); break;
            case 4: Ordena(PorPadrao, "porPadrao", 1); break;
        }
        foreach (var guitarra in lista)
        {
            if (guitarra.carta != null) guitarra.carta.LocalPosition = new Vector3(espacoX, espacoY, 1);
            espacoX += EspacoColuna;
            if (linha == CartasPorLinha)
            {
                espacoX = -EspacoColuna;
                linha = 1;
                espacoY -= EspacoLinha;
            }
            else
            {
                linha++;
            }
        }
    }

    /// <summary>Counts the owned guitars (levels read afresh, so a chest that just gave one is counted) and shows "n/39".</summary>
    public void Quantidade()
    {
        var donas = 0;
        foreach (var guitarra in lista)
        {
            guitarra.AtualizaNivel();
            if (guitarra.nivelGuitarra > 0) donas++;
        }
        qtdGuitarras = donas;
        if (qtdTexto != null) qtdTexto.Text = donas + "/" + lista.Count;
    }

    public static int PorRaridade(VariaveisGuitarras a, VariaveisGuitarras b) => a.raridade.CompareTo(b.raridade);

    public static int PorNivel(VariaveisGuitarras a, VariaveisGuitarras b) => b.nivelGuitarra.CompareTo(a.nivelGuitarra);

    public static int PorTipo(VariaveisGuitarras a, VariaveisGuitarras b) => a.tipo.CompareTo(b.tipo);

    public static int PorPadrao(VariaveisGuitarras a, VariaveisGuitarras b) => a.id.CompareTo(b.id);

    private void Ordena(Comparison<VariaveisGuitarras> comparador, string chave, int proxima)
    {
        lista.Sort(comparador);
        if (texto != null) texto.Text = Localization.Get(chave);
        categoria = proxima;
    }
}
