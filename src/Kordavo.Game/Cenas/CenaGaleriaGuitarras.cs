/*
 * Registers and builds the guitar gallery's scenes. Registrar ties scene names to builder
 * callbacks, and the builders share Raiz for camera, backdrop, title and arrows, except the 3D
 * world scene, which sets up its own camera. Pages are known by a slot number: 0 is the full grid,
 * 1 to Paginas are the numbered pages, and Paginas + 1 is the finishes page. The arrows turn a
 * slot into a scene name through NomeDaPagina, so those names and the registered ones must agree.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// A gallery to judge the guitar models: "Guitarras" shows all 39 with their names; "Guitarras1".."Guitarras5"
/// show eight at a time, bigger and gently turning; "GuitarrasAcabamentos" shows a few in their three finishes.
/// The arrows at the top step through the pages.
/// </summary>
public static class CenaGaleriaGuitarras
{
    public const string Nome = "Guitarras";
    public const string Acabamentos = "GuitarrasAcabamentos";
    /// <summary>
    /// The arrows do not lead here; this scene is loaded by its name.
    /// </summary>
    public const string Mundo = "GuitarrasMundo";
    /// <summary>
    /// Must match the 4 × 2 grid that Constroi lays out for a numbered page.
    /// </summary>
    public const int PorPagina = 8;

    private static readonly int[] IdsAcabamentos = { 1, 9, 20, 33 };

    /// <summary>
    /// Division rounded up, so a part-filled last page still counts: 39 guitars give 46 / 8 = 5
    /// pages, 40 give 5 and 41 give 6.
    /// </summary>
    public static int Paginas => (CatalogoGuitarras.Todas.Count + PorPagina - 1) / PorPagina;

    public static void Registrar()
    {
        SceneManager.Register(Nome, c => Constroi(c, 0));
        for (var p = 1; p <= Paginas; p++)
        {
            // A for loop has one variable shared by all its lambdas. Without this copy every page
            // would be built with the value p has after the loop, Paginas + 1.
            var pagina = p;
            SceneManager.Register(Nome + p, c => Constroi(c, pagina));
        }
        SceneManager.Register(Acabamentos, ConstroiAcabamentos);
        SceneManager.Register(Mundo, ConstroiMundo);
        foreach (var g in CatalogoGuitarras.Todas)
        {
            var id = g.id;
            // These names differ from the numbered pages by a single letter: "Guitarra7" is one
            // guitar, "Guitarras7" would be a page.
            SceneManager.Register(Uma + id, c => ConstroiUma(id));
        }
    }

    /// <summary>One guitar, big and straight on ("Guitarra7"), to look at its details.</summary>
    public const string Uma = "Guitarra";

    /// <summary>
    /// An id the catalogue does not know gets "Guitarra" plus the id as its title. The scene takes
    /// slot 1, so its arrows lead to the full grid and to the page after the first.
    /// </summary>
    private static void ConstroiUma(int id)
    {
        var g = CatalogoGuitarras.Guitarra(id);
        var raiz = Raiz(g?.nome ?? Uma + id, 1);
        ModeloGuitarra.NaUI(raiz.AddChild("Modelos"), id, new Vector2(0, -40), 1640);
    }

    /// <summary>
    /// Turns a slot into its scene name. With 5 pages, 0 gives "Guitarras", 3 gives "Guitarras3"
    /// and 6 gives "GuitarrasAcabamentos".
    /// </summary>
    private static string NomeDaPagina(int pagina) => pagina == 0 ? Nome : pagina > Paginas ? Acabamentos : Nome + pagina;

    private static Node Raiz(string titulo, int pagina)
    {
        var cam = new Node("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.BackgroundColor = Color.Hex("120A24");
        var raiz = new Node("UI");
        raiz.AddComponent<UIRoot>();
        raiz.AddChild("Fundo").AddComponent(new Sprite
        {
            SpriteName = "Branco",
            Size = new Vector2(UIRoot.VirtualWidth + 40, UIRoot.VirtualHeight + 40),
            Gradient = true,
            GradientTop = Color.Hex("2A1048"),
            GradientBottom = Color.Hex("120A24"),
            Depth = -10,
        });
        Texto(raiz, titulo, new Vector2(0, 900), 60, Color.white, new Vector2(760, 90));
        // The arrows wrap round: with 5 pages, back from slot 0 goes to 6, and forward from 6 goes
        // to 0.
        Seta(raiz, "<", new Vector2(-UIRoot.VirtualWidth * 0.5f + 70, 900), NomeDaPagina(pagina == 0 ? Paginas + 1 : pagina - 1));
        Seta(raiz, ">", new Vector2(UIRoot.VirtualWidth * 0.5f - 70, 900), NomeDaPagina(pagina > Paginas ? 0 : pagina + 1));
        return raiz;
    }

    private static void Constroi(Scene cena, int pagina)
    {
        var todas = CatalogoGuitarras.Todas;
        var raiz = Raiz(pagina == 0 ? "39 Guitarras" : $"Guitarras {pagina}/{Paginas}", pagina);
        // The full grid has 8 × 5 = 40 cells; a longer catalogue would run on below the last row,
        // so raise these numbers with it.
        var colunas = pagina == 0 ? 8 : 4;
        var linhas = pagina == 0 ? 5 : 2;
        // The last page may be short: with 39 guitars, page 5 skips 32 and shows 7.
        var lista = pagina == 0 ? todas : todas.Skip((pagina - 1) * PorPagina).Take(PorPagina).ToList();
        var largura = (UIRoot.VirtualWidth - 40) / colunas;
        var altura = 1720f / linhas;
        var modelos = raiz.AddChild("Modelos");
        for (var i = 0; i < lista.Count; i++)
        {
            var g = lista[i];
            // Centre of cell i, filled left to right and then down, inside a 20 unit side margin
            // and from y = 830 to −890. On the full grid i = 9 is column 1, row 1, so y = 830 −
            // 344 × 1.5 = 314.
            var centro = new Vector2(-UIRoot.VirtualWidth * 0.5f + 20 + largura * (i % colunas + 0.5f), 830 - altura * (i / colunas + 0.5f));
            var cor = CorRaridade(g.raridade);
            var brilho = raiz.AddChild("Brilho" + g.id);
            brilho.LocalPosition = new Vector3(centro + new Vector2(0, 20), 0);
            brilho.AddComponent(new Sprite { SpriteName = "Brilho", Size = new Vector2(largura * 1.1f, altura * 0.75f), Color = cor.WithAlpha(0.22f), Depth = -5 });
            var rotulo = pagina == 0 ? g.nome : $"{g.nome}\n[C9B8F0]{g.tipo} · {g.visual.forma}[-]";
            Texto(raiz, rotulo, centro + new Vector2(0, -altura * 0.5f + (pagina == 0 ? 22 : 52)), pagina == 0 ? 22 : 30, cor, new Vector2(largura - 8, pagina == 0 ? 40 : 96));
            var suporte = ModeloGuitarra.NaUI(modelos, g.id, centro + new Vector2(0, pagina == 0 ? 20 : 40), altura * (pagina == 0 ? 0.8f : 0.74f));
            suporte.LocalEulerAngles = new Vector3(0, pagina == 0 ? -22 : -28, 0);
            // The swing starts from the −28° set just above and goes to 28° and back without end.
            // Durations of 3.2, 3.4 and 3.6 seconds keep neighbours from moving in step.
            if (pagina > 0) suporte.DOLocalRotate(new Vector3(0, 28, 0), 3.2f + 0.2f * (i % 3)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>
    /// One row for each id in IdsAcabamentos and one column for each finish; the row height follows
    /// the number of ids, the column count is fixed at 3.
    /// </summary>
    private static void ConstroiAcabamentos(Scene cena)
    {
        var raiz = Raiz("Normal · Golden · Obsidian", Paginas + 1);
        var modelos = raiz.AddChild("Modelos");
        var acabamentos = new[] { Acabamento.Normal, Acabamento.Golden, Acabamento.Obsidian };
        var largura = (UIRoot.VirtualWidth - 40) / 3;
        var altura = 1720f / IdsAcabamentos.Length;
        for (var l = 0; l < IdsAcabamentos.Length; l++)
        {
            var id = IdsAcabamentos[l];
            var g = CatalogoGuitarras.Guitarra(id);
            for (var k = 0; k < 3; k++)
            {
                var centro = new Vector2(-UIRoot.VirtualWidth * 0.5f + 20 + largura * (k + 0.5f), 830 - altura * (l + 0.5f));
                var suporte = ModeloGuitarra.NaUI(modelos, id, centro + new Vector2(0, 14), altura * 0.86f, acabamentos[k]);
                suporte.LocalEulerAngles = new Vector3(0, -24, -12);
                // An id missing from the catalogue loses its caption, but its model is still
                // requested.
                if (g != null) Texto(raiz, g.nome + " · " + acabamentos[k], centro + new Vector2(0, -altura * 0.5f + 18), 24, CorRaridade(g.raridade), new Vector2(largura - 10, 36));
            }
        }
    }

    // Three guitars standing in the 3D world before a perspective camera, turning like the play tab's showcase.
    private static void ConstroiMundo(Scene cena)
    {
        var camNo = new Node("Main Camera") { Tag = "MainCamera" };
        camNo.LocalPosition = new Vector3(0, 0, -3.2f);
        var cam = camNo.AddComponent<Camera>();
        cam.FieldOfView = 40;
        cam.BackgroundColor = Color.Hex("2A1048");
        var ids = new[] { 2, 31, 39 };
        for (var i = 0; i < ids.Length; i++)
        {
            var suporte = ModeloGuitarra.NoMundo(null, ids[i], new Vector3(-0.46f + 0.46f * i, 0, 0), 0.8f, centrar: true);
            suporte.LocalEulerAngles = new Vector3(0, -30 + 30 * i, 0);
            // Adds a full turn to the starting angle, so each loop ends where it began, and the
            // linear ease hides the join. With the same 8 seconds for all three, they stay 30°
            // apart.
            suporte.DOLocalRotate(new Vector3(0, 360, 0), 8f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear).SetLoops(-1);
        }
    }

    /// <summary>
    /// Any rarity other than the two named falls through to green.
    /// </summary>
    private static Color CorRaridade(VariaveisGuitarras.Raridade r) => r switch
    {
        VariaveisGuitarras.Raridade.Rara => Color.Hex("FFCC00"),
        VariaveisGuitarras.Raridade.Lendaria => Color.Hex("FF46FF"),
        _ => Color.Hex("54ED98"),
    };

    private static Label Texto(Node pai, string texto, Vector2 posicao, float tamanho, Color cor, Vector2 caixa)
    {
        var no = pai.AddChild("Texto");
        no.LocalPosition = new Vector3(posicao, 0);
        // The overflow mode comes first: the default one resizes the box to the text as soon as anything is set.
        return no.AddComponent(new Label
        {
            Overflow = LabelOverflow.ShrinkContent,
            Size = caixa,
            Text = texto,
            FontSize = tamanho,
            Color = cor,
            Depth = 5,
            Alignment = TextAlignment.Center,
            VerticalAlignment = TextVerticalAlignment.Middle,
            Outline = true,
            OutlineColor = Color.Hex("1A0B2E"),
            OutlineWidth = 3,
        });
    }

    private static void Seta(Node pai, string texto, Vector2 posicao, string destino)
    {
        var no = pai.AddChild("Seta" + texto);
        no.LocalPosition = new Vector3(posicao, 0);
        no.AddComponent(new Sprite { SpriteName = "Botao", Size = new Vector2(96, 96), Color = Color.Hex("FF4FA3"), Sliced = true, Depth = 6 });
        var rotulo = Texto(no, texto, Vector2.Zero, 56, Color.white, new Vector2(90, 90));
        // Texto gives depth 5, which would put the arrow sign behind its button at depth 6.
        rotulo.Depth = 7;
        no.AddComponent<UICollider>().onClick += () => SceneManager.Load(destino);
    }
}
