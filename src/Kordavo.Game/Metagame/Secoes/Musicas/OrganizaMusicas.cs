using System.Collections;
using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// Lays the song rows out one under the other as the genre filter (pop, rock, heavy, all) and the owned/locked
/// filter allow, and counts the unlocked songs of the whole list.
/// </summary>
public sealed class OrganizaMusicas : Behaviour
{
    public const int Pop = 1;
    public const int Rock = 2;
    public const int Heavy = 3;
    public const int Todas = 4;
    public const float Topo = -550f;
    public const float Passo = 150f;
    public const float AfastamentoDosIcones = 50f;

    public List<ControlaMusica> lista = new();
    public int categoria = Todas;
    public float espacoY;
    public Node? icone1;
    public Node? icone2;
    public Node? icone3;
    public OrganizaMusicasCompradas? compradas;
    public Label? qtdMusicasTexto;
    public int qtdMusicas;

    /// <summary>The list's scroll view, put back at the top after each layout.</summary>
    public ScrollView? rolagem;

    protected override void Start() => StartCoroutine(Primeira());

    private IEnumerator Primeira()
    {
        yield return new WaitForEndOfFrame();
        Organiza(false);
    }

    /// <summary>The genre button: the next genre (false), or the same genre laid out again (true).</summary>
    public void Organiza(bool comprada)
    {
        qtdMusicas = 0;
        espacoY = Topo;
        if (!comprada) ProximaCategoria();
        var filtro = compradas?.todas ?? OrganizaMusicasCompradas.Todas;
        foreach (var linha in lista)
        {
            var mostra = categoria == Todas || linha.tipoDeMusica == categoria;
            if (mostra && filtro == OrganizaMusicasCompradas.Desbloqueadas && linha.estaBloqueada) mostra = false;
            if (mostra && filtro == OrganizaMusicasCompradas.Bloqueadas && !linha.estaBloqueada) mostra = false;
            linha.Node.SetActive(mostra);
            if (mostra)
            {
                linha.Node.LocalPosition = new Vector3(0, espacoY, 1);
                espacoY -= Passo;
            }
        }
        AtualizaContador();
        rolagem?.ResetPosition();
    }

    /// <summary>The counter of unlocked songs over the whole list, whatever the filters show.</summary>
    public void AtualizaContador()
    {
        qtdMusicas = lista.Count(l => !l.estaBloqueada);
        if (qtdMusicasTexto != null) qtdMusicasTexto.Text = qtdMusicas.ToString(CultureInfo.InvariantCulture) + "/" + lista.Count.ToString(CultureInfo.InvariantCulture);
    }

    private void ProximaCategoria()
    {
        categoria = categoria switch
        {
            Todas => Pop,
            Pop => Rock,
            Rock => Heavy,
            _ => Todas,
        };
        if (categoria == Todas)
        {
            Icone(icone1, true, -AfastamentoDosIcones);
            Icone(icone2, true, 0);
            Icone(icone3, true, AfastamentoDosIcones);
            return;
        }
        Icone(icone1, categoria == Pop, 0);
        Icone(icone2, categoria == Rock, 0);
        Icone(icone3, categoria == Heavy, 0);
    }

    internal static void Icone(Node? icone, bool mostra, float x)
    {
        if (icone == null) return;
        icone.SetActive(mostra);
        if (mostra) icone.LocalPosition = icone.LocalPosition with { X = x };
    }
}
