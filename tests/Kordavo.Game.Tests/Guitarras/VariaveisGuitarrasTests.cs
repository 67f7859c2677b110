/*
 * Checks how a VariaveisGuitarras record turns its save keys into a look and into level-based
 * stats. Mostra writes the keys, attaches the record to an inactive model and then activates it,
 * and the record reads its level and picks its material at that moment. Each test owns a temporary
 * game and a host, created before Mostra is called because it writes to the save.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;

namespace Kordavo.Game.Tests.Guitarras;

public class VariaveisGuitarrasTests
{
    private static readonly Color Azul = new(0.1f, 0.2f, 0.9f, 1f);

    public enum Visual
    {
        Dourado,
        Obsidiana,
        Normal,
    }

    /// <summary>A guitar record on a model with a renderer, shown after the save keys are written.</summary>
    private static VariaveisGuitarras Mostra(int id, bool custom, Action escreve)
    {
        escreve();
        var modelo = new Node("Modelo");
        // The model stays inactive until custom and mesh are set; otherwise the record could pick
        // its look before it has a renderer to put it on.
        modelo.SetActive(false);
        // Ids start at 1 and the list at 0, so guitar 7 is at index 6.
        var registro = VariaveisGuitarras.De(CatalogoGuitarras.Todas[id - 1]);
        registro.custom = custom;
        registro.mesh = modelo.AddComponent<MeshRenderer>();
        modelo.AddComponent(registro);
        modelo.SetActive(true);
        return registro;
    }

    /// <summary>
    /// A null finish means the key is never written and must act like 0. The cases marked "ignored"
    /// leave the normal material's colour unchecked, as a special finish covers it, even over a
    /// custom paint.
    /// </summary>
    public static TheoryData<int?, bool, bool, Visual, string> Casos => new()
    {
        // corEspecial, colour saved, custom → material on the mesh, colour of the normal material
        { 2, true, false, Visual.Obsidiana, "ignored" },
        { 1, true, false, Visual.Dourado, "ignored" },
        { 0, true, false, Visual.Normal, "saved" },
        { null, true, false, Visual.Normal, "saved" },
        { null, true, true, Visual.Normal, "white" },
        { 2, true, true, Visual.Obsidiana, "ignored" },
        { null, false, false, Visual.Normal, "starting" },
        { null, false, true, Visual.Normal, "white" },
    };

    [Theory]
    [MemberData(nameof(Casos))]
    public void The_look_comes_from_the_finish_then_the_fixed_paint_then_the_chosen_colour(int? especial, bool comCor, bool custom, Visual visual, string cor)
    {
        using var jogo = new JogoTemporario();
        using var host = new TestHost();
        var g = Mostra(7, custom, () =>
        {
            if (especial is { } e) SaveStore.Save("corEspecial7", e);
            // Color.clear is how the save says that no colour was chosen, which leads to
            // corInicial unless the guitar is custom.
            SaveStore.Save("cor7", comCor ? Azul : Color.clear);
        });

        var esperado = visual switch
        {
            Visual.Dourado => g.materialGolden,
            Visual.Obsidiana => g.materialObsidian,
            _ => g.material,
        };
        Assert.Same(esperado, g.mesh!.Material);
        if (cor == "saved") Assert.Equal(Azul, g.material.Color);
        if (cor == "white") Assert.Equal(Color.white, g.material.Color);
        if (cor == "starting") Assert.Equal(g.corInicial, g.material.Color);
    }

    [Fact]
    public void A_colour_a_hair_away_from_transparent_black_counts_as_none_chosen()
    {
        using var jogo = new JogoTemporario();
        using var host = new TestHost();
        // A red of 0.000001 is not equal to Color.clear bit for bit, so the check for "none
        // chosen" has to allow a small tolerance.
        var g = Mostra(8, custom: false, () => SaveStore.Save("cor8", new Color(1e-6f, 0, 0, 0)));

        Assert.Equal(g.corInicial, g.material.Color);
    }

    [Fact]
    public void Choosing_a_colour_after_obsidian_shows_the_colour_again()
    {
        using var jogo = new JogoTemporario();
        using var host = new TestHost();
        var g = Mostra(9, custom: false, () =>
        {
            SaveStore.Save("corEspecial9", 2);
            SaveStore.Save("cor9", Azul);
        });
        Assert.Same(g.materialObsidian, g.mesh!.Material);

        SaveStore.Save("corEspecial9", 0);
        // Changing the keys does not repaint a guitar already shown; this call reads them again.
        g.VeirifcaCor();

        Assert.Same(g.material, g.mesh.Material);
        Assert.Equal(Azul, g.material.Color);
    }

    [Fact]
    public void Showing_a_guitar_reads_its_level_and_a_level_0_guitar_shows_the_level_1_values()
    {
        using var jogo = new JogoTemporario();
        using var host = new TestHost();
        var dono = Mostra(3, custom: false, () => SaveStore.Save("guitarra3", 4));
        var semDono = Mostra(20, custom: false, () => { });

        Assert.Equal(4, dono.nivelGuitarra);
        // Level 4 uses index 3. Level 0 has no index of its own and falls back to index 0, not to
        // -1.
        Assert.Equal(dono.pontosHabilidade * dono.multiplicadorHabilidade[3], dono.Habilidade(dono.nivelGuitarra));
        Assert.Equal(0, semDono.nivelGuitarra);
        Assert.Equal(semDono.pontosHabilidade, semDono.Habilidade(semDono.nivelGuitarra));
        Assert.Equal(semDono.pontosResistencia[0], semDono.ResistenciaNoNivel(0));
        Assert.Equal(semDono.multiplicadorFans[0], semDono.MultiplicadorFansNoNivel(0));
    }
}
