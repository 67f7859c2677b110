using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The guitar section: the three equipped-style panels at the top, the sort button and the owned count, and the
/// scrolling grid of 39 cards below; plus the guitar prompt's content, the not-enough-money prompt, the upgrade
/// screen and the finish screen, wired to the screen controller.
/// </summary>
public static class MenuGuitarras
{
    public const float YPaineis = 560f;
    public const float LarguraPainel = 340f;
    public const float AlturaPainel = 400f;
    public const float YBarraFerramentas = 300f;
    public const float TopoGrade = 240f;
    public const float BaseGrade = -740f;

    public sealed record Montada(ControlaTelaGuitarras Tela, PosUpgrade Upgrade, ControlaTelaGoldenObsidian GoldenObsidian);

    /// <summary>Builds the section inside its screen of the strip; <paramref name="ui"/> takes the full-screen layers.</summary>
    public static Montada Criar(Node ui, Node tela, Prompt prompt, Node notifNovas, Node notifUpgrades, IMusicaDoMenu? musica = null)
    {
        PecasDasGuitarras.Registrar();
        var lista = ListaGuitarras.Monta(new Node("ListaGuitarras"));
        var controle = tela.AddComponent(new ControlaTelaGuitarras
        {
            notNovas = notifNovas,
            notUpgrades = notifUpgrades,
            numeroNovas = Contagem(notifNovas),
            numeroUpgrades = Contagem(notifUpgrades),
        });

        Color[] cores = [Paleta.Pop, Paleta.Rock, Paleta.Heavy];
        var paineis = new SelecionaGuitarra[3];
        for (var i = 0; i < 3; i++) paineis[i] = MenuGuitarrasPaineis.Painel(tela, (VariaveisGuitarras.Tipo)i, -350 + 350 * i, YPaineis, cores[i]);
        (controle.guitaPop, controle.guitaRock, controle.guitaHeavy) = (paineis[0], paineis[1], paineis[2]);

        var organiza = Grade(tela, controle, lista);
        Ferramentas(tela, organiza);

        var conteudo = MenuPromptGuitarra.Criar(prompt.colecaoPrompts!, prompt);
        controle.promptUpgrade = conteudo.Conteudo;
        var telas = MenuTelasGuitarra.Criar(ui, conteudo.Prompt, conteudo.Finishes, musica);
        return new Montada(controle, telas.Upgrade, telas.GoldenObsidian);
    }

    // A count on a badge of the section's tab.
    private static Label Contagem(Node notif)
    {
        var l = Texto(No(notif, "Numero", 0, 2), "0", 30, Color.white, 50, 40, depth: 7);
        return l;
    }

    private static void Ferramentas(Node tela, OrganizaGuitarras organiza)
    {
        var ordena = Botao(tela, "Ordenar", -300, YBarraFerramentas, 400, 104, Paleta.Neutro, "porPadrao", 40, () =>
        {
            // Levels may have changed since the last press (an upgrade, a chest).
            organiza.Quantidade();
            organiza.Organiza();
        });
        organiza.texto = ordena.Find("Face/Texto")!.GetComponent<Label>();

        var conta = No(tela, "Quantidade", 300, YBarraFerramentas);
        Imagem(conta, PecasDoMenu.Pilula, 340, 88, Color.white, fatiado: true, depth: 1).Border = SpriteBorder.All(30);
        Imagem(No(conta, "Icone", -120, 0), IconesDaBarra.Guitarras, 70, 70, Paleta.Secundario, depth: 2);
        organiza.qtdTexto = Texto(No(conta, "Valor", 30, 0), "0/39", 46, Color.white, 220, 64, depth: 3);
    }

    private static OrganizaGuitarras Grade(Node tela, ControlaTelaGuitarras controle, ListaGuitarras lista)
    {
        var altura = TopoGrade - BaseGrade;
        var grade = No(tela, "Grade", 0, (TopoGrade + BaseGrade) / 2);
        grade.AddComponent(new Panel { Depth = 2, Clipping = true, ClipSize = new Vector2(MenuSecoes.Largura, altura) });
        grade.AddComponent(new ScrollView { Movement = ScrollMovement.Vertical, MomentumAmount = 0.8f, DisableDragIfFits = true });
        // Tapping between the cards closes an open card's overlay.
        var fundo = grade.AddComponent(new UICollider { Size = new Vector2(MenuSecoes.Largura, 40 * OrganizaGuitarras.EspacoLinha), Depth = -5 });
        fundo.onClick += controle.DeselecionaCarta;
        grade.AddComponent<ArrastoDuplo>();
        var cartas = No(grade, "Cartas", 0, altura / 2 - 20 - MenuGuitarrasCartas.Altura / 2);
        foreach (var g in lista.guitarras)
        {
            var carta = MenuGuitarrasCartas.Carta(cartas, g);
            controle.cartas.Add(carta);
            g.carta = carta.Node;
        }
        // A spacer below the last row, so the grid scrolls until its last cards clear the bottom bar.
        var linhas = (lista.guitarras.Count + OrganizaGuitarras.CartasPorLinha - 1) / OrganizaGuitarras.CartasPorLinha;
        var fim = No(cartas, "Fim", 0, -OrganizaGuitarras.EspacoLinha * (linhas - 1) - MenuGuitarrasCartas.Altura / 2 - 40);
        fim.AddComponent(new Widget { Size = new Vector2(10, 10) });
        cartas.AddComponent<VisibilidadeDasCartas>();
        return cartas.AddComponent(new OrganizaGuitarras());
    }
}
