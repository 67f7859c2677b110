/*
 * Checks the generated guitar models from outline to screen: mesh validity, proportions, distinct
 * silhouettes, caching, materials, saved finishes, UI placement and the gallery scene.
 * CacheModelos supplies the geometry for an id and finish, and ModeloGuitarra wraps it in nodes
 * whose Corpo and Detalhes children carry the renderers that the tests inspect. Body meshes are
 * shared between finishes, while materials belong to each model. Finish changes and moving sheens
 * only show after a frame, so those tests step a TestHost before asserting.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;

namespace Kordavo.Game.Tests.Guitarras;

public class ModeloGuitarraTests
{
    private static readonly Acabamento[] Acabamentos = { Acabamento.Normal, Acabamento.Golden, Acabamento.Obsidian };

    /// <summary>
    /// Gives each catalogue guitar its own test case, so new guitars are covered without edits and
    /// a failure names the id.
    /// </summary>
    public static TheoryData<int> Ids()
    {
        var d = new TheoryData<int>();
        foreach (var g in CatalogoGuitarras.Todas) d.Add(g.id);
        return d;
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_guitar_builds_in_every_finish_with_sound_meshes(int id)
    {
        foreach (var acabamento in Acabamentos)
        {
            var pecas = CacheModelos.De(id, acabamento);
            Assert.NotEmpty(pecas.Corpo.Indices);
            Assert.NotEmpty(pecas.Detalhes.Indices);
            foreach (var m in pecas.Malhas)
            {
                Assert.All(m.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{m.Name} has a point off the map"));
                // Normals must be unit length within 2%, since lighting depends on it.
                Assert.All(m.Normals, n => Assert.InRange(n.Length(), 0.98f, 1.02f));
                // Indices come in threes, one triangle per step.
                for (var t = 0; t < m.Indices.Length; t += 3)
                {
                    var a = m.Positions[m.Indices[t]];
                    var b = m.Positions[m.Indices[t + 1]];
                    var c = m.Positions[m.Indices[t + 2]];
                    // A triangle with no area passes, because its cross product is zero and not
                    // NaN.
                    Assert.False(float.IsNaN(Vector3.Cross(b - a, c - a).X));
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_model_is_about_one_unit_tall_centred_on_its_body_with_the_neck_up_and_the_hardware_in_front(int id)
    {
        var pecas = CacheModelos.De(id, Acabamento.Normal);
        // The limits come from the body outline alone, which lets the body's centre be checked
        // apart from the neck.
        var (corpoMin, corpoMax) = Contorno.Limites(pecas.ContornoCorpo);

        // Headless guitars are shorter than the rest; screens scale a model to the height they need.
        Assert.InRange(pecas.Tamanho.Y, pecas.Estilo.Forma == FormaCorpo.Headless ? 0.6f : 0.85f, 1.2f);
        // The body's middle sits at height 0, so the whole model, neck included, is not centred on
        // its origin.
        Assert.InRange((corpoMin.Y + corpoMax.Y) * 0.5f, -0.01f, 0.01f);
        Assert.True(pecas.Max.Y > corpoMax.Y + 0.2f, "the neck reaches well above the body");
        // The strings and knobs stand out of the top towards the viewer (−z), in front of the body's face.
        Assert.True(pecas.Detalhes.Bounds.Min.Z < pecas.Corpo.Bounds.Min.Z - 0.01f);
    }

    [Fact]
    public void Every_body_top_is_a_clean_outline_even_at_its_sharpest_points()
    {
        // A bevel that folds over a horn's tip leaves a ragged, inside-out top; its triangles stop covering the outline.
        foreach (var g in CatalogoGuitarras.Todas)
        {
            // The outline is taken from the plan, in the larger plan units that the insets below
            // also use.
            var contorno = new PlanoGuitarra(LeituraEstilo.De(g.id)).Corpo.Contorno;
            // Besides the chamfer itself, the deeper insets of 2 and 3.5 put more strain on narrow
            // horns.
            foreach (var recuo in new[] { MontaCorpo.Chanfro, 2f, 3.5f })
            {
                // Insetting can bring neighbouring points together, so repeats are removed before
                // the outline is triangulated.
                var tampa = Contorno.SemRepetidos(Contorno.Recuo(contorno, recuo));
                var tris = Extrusion.Triangulate(tampa);
                var area = 0f;
                // The areas keep their sign, so an inside-out triangle counts against the total:
                // one of area 3 adds −3 and leaves the sum 6 short, well beyond the 0.5 allowed.
                for (var t = 0; t < tris.Count; t += 3) area += Extrusion.SignedArea(new[] { tampa[tris[t]], tampa[tris[t + 1]], tampa[tris[t + 2]] });
                Assert.True(MathF.Abs(area - Contorno.Area(tampa)) < 0.5f, $"guitar {g.id}, inset {recuo}: triangles cover {area:F1} of {Contorno.Area(tampa):F1}");
            }
        }
    }

    [Fact]
    public void The_39_bodies_have_39_different_silhouettes()
    {
        var grades = CatalogoGuitarras.Todas.ToDictionary(g => g.id, g => Silhueta(new PlanoGuitarra(LeituraEstilo.De(g.id)).Corpo.Contorno));
        var ids = grades.Keys.ToList();
        // Starting j after i compares each pair once, 39 × 38 / 2 = 741 pairs for 39 guitars.
        for (var i = 0; i < ids.Count; i++)
            for (var j = i + 1; j < ids.Count; j++)
            {
                // Both grids use the same cell order, so Zip lines up the same square of each body
                // and the count is the area where they differ.
                var diferentes = grades[ids[i]].Zip(grades[ids[j]]).Count(p => p.First != p.Second);
                Assert.True(diferentes >= 30, $"guitars {ids[i]} and {ids[j]} differ in only {diferentes} square units of body");
            }
    }

    // Which unit squares of model space the body covers.
    private static bool[] Silhueta(IReadOnlyList<Vector2> contorno)
    {
        // The grid is 60 wide and 70 high, centred on the origin and stored row by row. Each cell
        // is judged by its middle: the first tests (−29.5, −34.5) and the last (29.5, 34.5).
        // Anything outside that range is not seen.
        var r = new bool[60 * 70];
        for (var y = 0; y < 70; y++)
            for (var x = 0; x < 60; x++) r[y * 60 + x] = Contorno.Contem(contorno, new Vector2(x - 30 + 0.5f, y - 35 + 0.5f));
        return r;
    }

    [Fact]
    public void Meshes_are_built_once_per_guitar_and_finish_and_the_body_is_shared_by_the_finishes()
    {
        var normal = CacheModelos.De(12, Acabamento.Normal);
        var outraVez = CacheModelos.De(12, Acabamento.Normal);
        var golden = CacheModelos.De(12, Acabamento.Golden);

        // The same object must come back, not an equal one, which shows the second request built
        // nothing.
        Assert.Same(normal, outraVez);
        Assert.Same(normal.Corpo, golden.Corpo);
        // The hardware cannot be shared like the body, since its look changes with the finish.
        Assert.NotSame(normal.Detalhes, golden.Detalhes);

        using var host = new TestHost();
        var a = ModeloGuitarra.Constroi(12);
        var b = ModeloGuitarra.Constroi(12);
        Assert.Same(Corpo(a).Mesh, Corpo(b).Mesh);
        // Models share geometry but not materials, so recolouring one guitar leaves another of the
        // same id alone.
        Assert.NotSame(Corpo(a).Material, Corpo(b).Material);
    }

    [Fact]
    public void Building_again_from_nothing_gives_the_same_guitar()
    {
        // Copied before the cache is cleared, so the comparison keeps its own values.
        var antes = CacheModelos.De(27, Acabamento.Normal).Detalhes.Positions.ToArray();
        // Without this the second request would return the cached model and the test would prove
        // nothing.
        CacheModelos.Limpa();
        // The positions are compared exactly and in order, so the build must not depend on chance
        // or on earlier builds.
        Assert.Equal(antes, CacheModelos.De(27, Acabamento.Normal).Detalhes.Positions);
    }

    [Fact]
    public void Golden_and_obsidian_look_different_from_the_normal_paint_down_to_the_metal()
    {
        using var host = new TestHost();
        var normal = ModeloGuitarra.Constroi(20, Acabamento.Normal);
        var golden = ModeloGuitarra.Constroi(20, Acabamento.Golden);
        var obsidian = ModeloGuitarra.Constroi(20, Acabamento.Obsidian);

        var materiais = new[] { normal, golden, obsidian }.Select(m => Corpo(m).Material).ToList();
        // Each finish must use its own texture; a tint over a common one would not pass.
        Assert.Equal(3, materiais.Select(m => m.TextureName).Distinct().Count());
        Assert.True(Brilho(materiais[1].Emission) > Brilho(materiais[0].Emission), "golden glows warmer than the paint");
        // The hardware's shade is compared through its vertex colours, golden against obsidian.
        Assert.True(Brilho(Media(CacheModelos.De(20, Acabamento.Golden).Detalhes)) > Brilho(Media(CacheModelos.De(20, Acabamento.Obsidian).Detalhes)));
        var detalhes = new[] { normal, golden, obsidian }.Select(m => m.Find("Detalhes")!.GetComponent<MeshRenderer>()!.Mesh).ToList();
        Assert.Equal(3, detalhes.Distinct().Count());
    }

    [Fact]
    public void The_normal_paint_shows_the_chosen_colour_else_the_starting_one_and_a_fixed_paint_stays_white()
    {
        using var host = new TestHost();
        var azul = new Color(0.1f, 0.3f, 0.9f);
        var dados = CatalogoGuitarras.Guitarra(5)!;
        var custom = CatalogoGuitarras.Todas.First(g => g.custom);

        Assert.Equal(azul, Corpo(ModeloGuitarra.Constroi(5, cor: azul)).Material.Color);
        Assert.Equal(Color.Hex(dados.corInicial), Corpo(ModeloGuitarra.Constroi(5)).Material.Color);
        // A clear colour counts as no choice, just as when none is passed, and falls back to the
        // starting colour.
        Assert.Equal(Color.Hex(dados.corInicial), Corpo(ModeloGuitarra.Constroi(5, cor: Color.clear)).Material.Color);
        Assert.Equal(Color.white, Corpo(ModeloGuitarra.Constroi(custom.id, cor: azul)).Material.Color);
    }

    [Fact]
    public void A_neon_paint_glows_in_whatever_colour_it_is_given()
    {
        using var host = new TestHost();
        // Fixed-paint guitars are skipped because they ignore the colour they are given, so the
        // red below would have no effect.
        var neon = CatalogoGuitarras.Todas.First(g => !g.custom && LeituraEstilo.Pintura(g.visual.acabamento) == TipoPintura.Neon);
        var material = Corpo(ModeloGuitarra.Constroi(neon.id, cor: new Color(1f, 0f, 0f))).Material;

        // The colour is changed on the material after the build, so the glow has to follow it
        // during a frame and not only at creation.
        material.Color = new Color(0f, 0f, 1f);
        host.Frame();

        // Blue must have risen and the red from the build must be gone, so a glow that merely adds
        // the new colour fails.
        Assert.True(material.Emission.b > 0.1f && material.Emission.r < 0.01f, $"glow {material.Emission}");
    }

    /// <summary>
    /// Eleven frames last about 0.37 s at 30 fps and 0.09 s at 120 fps, yet both must end on the
    /// same offset.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(120f)]
    public void The_obsidian_sheen_moves_one_step_every_frame_whatever_the_frame_rate(float fps)
    {
        using var host = new TestHost(frameRate: fps);
        var modelo = ModeloGuitarra.Constroi(9, Acabamento.Obsidian);
        var material = Corpo(modelo).Material;
        // The sheen has a fixed starting offset, and building the model must not move it.
        Assert.Equal(MateriaisGuitarra.InicioObsidiana, material.TextureOffset);

        host.Frame(11);

        // Each frame shows the offset, then steps it: after 11 frames the 11th value, 1 + 10 steps.
        Assert.Equal(1f + 10 * MoveObsidian.Passo, material.TextureOffset.X, 4);
        Assert.Equal(1f + 10 * MoveObsidian.Passo, material.TextureOffset.Y, 4);
    }

    [Fact]
    public void A_model_with_its_record_takes_the_saved_finish_and_its_hardware_follows_a_swap()
    {
        using var jogo = new JogoTemporario();
        using var host = new TestHost();
        // The finish is saved before the model is built, because ComRegistro has to pick it up; 1
        // stands for golden.
        SaveStore.Save("corEspecial7", 1, ArquivoDeJogo.Nome);
        var modelo = ModeloGuitarra.ComRegistro(7);
        var registro = modelo.GetComponent<VariaveisGuitarras>()!;
        var detalhes = modelo.Find("Detalhes")!.GetComponent<MeshRenderer>()!;
        host.Frame();

        Assert.Same(registro.materialGolden, Corpo(modelo).Material);
        Assert.Same(CacheModelos.De(7, Acabamento.Golden).Detalhes, detalhes.Mesh);

        // Only the record is told to change; the hardware mesh has to catch up by itself in the
        // next frame.
        registro.Obsidian();
        host.Frame();
        Assert.Same(CacheModelos.De(7, Acabamento.Obsidian).Detalhes, detalhes.Mesh);

        SaveStore.Save("corEspecial7", 0, ArquivoDeJogo.Nome);
        SaveStore.Save("cor7", new Color(0.2f, 0.9f, 0.4f), ArquivoDeJogo.Nome);
        // With the finish set back to 0, the record reads the saves again and returns to its plain
        // material in the saved colour.
        registro.VeirifcaCor();
        host.Frame();
        Assert.Same(registro.material, Corpo(modelo).Material);
        Assert.Equal(new Color(0.2f, 0.9f, 0.4f), registro.material.Color);
        Assert.Same(CacheModelos.De(7, Acabamento.Normal).Detalhes, detalhes.Mesh);
    }

    [Fact]
    public void Copies_of_a_model_have_their_own_materials()
    {
        using var jogo = new JogoTemporario();
        using var host = new TestHost();
        // 2 stands for obsidian, the finish with a moving sheen, which is what makes a shared
        // material noticeable.
        SaveStore.Save("corEspecial4", 2, ArquivoDeJogo.Nome);
        var molde = ModeloGuitarra.ComRegistro(4);
        var copia = Node.Instantiate(molde);
        host.Frame(5);

        var a = molde.GetComponent<VariaveisGuitarras>()!;
        var b = copia.GetComponent<VariaveisGuitarras>()!;
        Assert.NotSame(a.material, b.material);
        // The copy's renderer must use the copy's own material, not still point at the one from
        // the model it was cloned from.
        Assert.Same(b.materialObsidian, Corpo(copia).Material);
        // Two sheens scrolling one material would run twice as fast.
        Assert.Equal(a.materialObsidian.TextureOffset, b.materialObsidian.TextureOffset);
    }

    [Fact]
    public void In_the_ui_a_model_is_as_tall_as_asked_and_centred_where_asked()
    {
        using var host = new TestHost();
        var raiz = new Node("UI");
        raiz.AddComponent<Kordavo.Engine.UI.UIRoot>();
        var suporte = ModeloGuitarra.NaUI(raiz, 31, new Vector2(100, -200), 600);
        var pecas = CacheModelos.De(31, Acabamento.Normal);
        // NaUI returns a holder, and the model is its first child.
        var modelo = suporte.GetChild(0);

        // Turning the model's own corners into UI space measures the size and place after scaling.
        // At 600 tall and centred on −200, the guitar runs from −500 to 100.
        var topo = modelo.TransformPoint(pecas.Max);
        var fundo = modelo.TransformPoint(pecas.Min);
        Assert.Equal(600f, topo.Y - fundo.Y, 2);
        // The middle of the whole guitar is what lands here, although the model's own origin is
        // the middle of its body.
        Assert.Equal(-200f, (topo.Y + fundo.Y) * 0.5f, 2);
        Assert.Equal(100f, (topo.X + fundo.X) * 0.5f, 2);
    }

    [Fact]
    public void The_gallery_shows_each_catalogue_guitar_once_and_its_arrows_lead_to_its_pages()
    {
        using var host = new TestHost();
        // The gallery's scenes are loaded by name, so they must be registered first.
        CenaGaleriaGuitarras.Registrar();
        SceneManager.Load(CenaGaleriaGuitarras.Nome);
        host.Frame();

        // Models are recognised by their AcompanhaAcabamento component, which leaves out labels,
        // arrows and other nodes.
        var modelos = host.Scene.Roots.SelectMany(Todos).Where(n => n.GetComponent<AcompanhaAcabamento>() != null).Select(n => n.Name).ToList();
        // Both sides are sorted by name, so the layout order does not matter, but a missing or
        // repeated guitar still fails.
        Assert.Equal(CatalogoGuitarras.Todas.Select(g => "Guitarra" + g.id).OrderBy(n => n), modelos.OrderBy(n => n));
        // Pages are named by the scene name plus a number from 1; their registration is checked
        // here without opening them.
        for (var p = 1; p <= CenaGaleriaGuitarras.Paginas; p++) Assert.True(SceneManager.IsRegistered(CenaGaleriaGuitarras.Nome + p));
        Assert.True(SceneManager.IsRegistered(CenaGaleriaGuitarras.Acabamentos));
    }

    /// <summary>
    /// Walks the tree from the node itself down through its children, parents before children, so
    /// nested models are found too.
    /// </summary>
    private static IEnumerable<Node> Todos(Node n) => new[] { n }.Concat(n.Children.SelectMany(Todos));

    private static MeshRenderer Corpo(Node modelo) => modelo.Find("Corpo")!.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// Adds the three channels and ignores alpha, which is enough to rank colours but is not
    /// perceived brightness.
    /// </summary>
    private static float Brilho(Color c) => c.r + c.g + c.b;

    /// <summary>
    /// A plain mean over vertices, not weighted by area, so densely modelled parts count for more.
    /// It throws on a mesh without vertex colours.
    /// </summary>
    private static Color Media(Mesh m) => new(m.Colors.Average(c => c.r), m.Colors.Average(c => c.g), m.Colors.Average(c => c.b));
}
