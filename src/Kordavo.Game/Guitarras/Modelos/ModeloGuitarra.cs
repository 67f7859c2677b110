using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// Builds the 3D model of a catalogue guitar: a node whose children draw the painted body, the hardware, the
/// pickguard and the glowing parts. The model is about 1 unit tall, its origin at the body's centre, the neck
/// along +y and the front facing −z; meshes come from <see cref="CacheModelos"/>, materials are the model's own.
/// </summary>
public static class ModeloGuitarra
{
    /// <summary>A model in a given finish; a normal finish shows <paramref name="cor"/>, or the guitar's starting colour without one.</summary>
    public static Node Constroi(int id, Acabamento acabamento = Acabamento.Normal, Color? cor = null, Node? pai = null)
    {
        var (raiz, corpo, normal, golden, obsidian) = Monta(id, acabamento);
        corpo.Material = acabamento switch
        {
            Acabamento.Golden => golden,
            Acabamento.Obsidian => obsidian,
            _ => normal,
        };
        normal.Color = CorNormal(id, cor);
        return Mostra(raiz, pai);
    }

    /// <summary>
    /// A model carrying its catalogue record, which resolves the look from the save each time it is shown
    /// (finish, then fixed paint, chosen colour or starting colour). Screens that swap the finish use the record.
    /// </summary>
    public static Node ComRegistro(int id, Node? pai = null)
    {
        var dados = CatalogoGuitarras.Guitarra(id);
        if (dados == null) return Constroi(id, Acabamento.Normal, null, pai);
        var (raiz, corpo, normal, golden, obsidian) = Monta(id, AcabamentoSalvo(id));
        var registro = VariaveisGuitarras.De(dados);
        registro.mesh = corpo;
        registro.material = normal;
        registro.materialGolden = golden;
        registro.materialObsidian = obsidian;
        corpo.Material = normal;
        raiz.AddComponent(registro);
        return Mostra(raiz, pai);
    }

    /// <summary>
    /// A model placed at <paramref name="posicao"/> and <paramref name="altura"/> units tall (UI units under a UI root,
    /// world units in the 3D world). Centred, the holder turns the guitar about its middle; else about its body.
    /// The holder is returned; the model is its only child.
    /// </summary>
    public static Node Coloca(Node? pai, int id, Vector3 posicao, float altura, Acabamento acabamento = Acabamento.Normal, Color? cor = null, bool centrar = true)
    {
        var suporte = new Node("SuporteGuitarra" + id);
        if (pai != null) suporte.SetParent(pai);
        var pecas = CacheModelos.De(id, acabamento);
        suporte.LocalPosition = posicao;
        suporte.LocalScale = new Vector3(altura / MathF.Max(pecas.Tamanho.Y, 1e-4f));
        var modelo = Constroi(id, acabamento, cor, suporte);
        if (centrar) modelo.LocalPosition = new Vector3(-pecas.Centro.X, -pecas.Centro.Y, 0);
        return suporte;
    }

    /// <summary>A model inside the UI: position and height in UI units (the virtual screen is 1920 tall).</summary>
    public static Node NaUI(Node paiNaUI, int id, Vector2 posicao, float alturaUI, Acabamento acabamento = Acabamento.Normal, Color? cor = null, bool centrar = true) =>
        Coloca(paiNaUI, id, new Vector3(posicao, 0), alturaUI, acabamento, cor, centrar);

    /// <summary>A model in the 3D world, <paramref name="altura"/> world units tall.</summary>
    public static Node NoMundo(Node? pai, int id, Vector3 posicao, float altura, Acabamento acabamento = Acabamento.Normal, Color? cor = null, bool centrar = false) =>
        Coloca(pai, id, posicao, altura, acabamento, cor, centrar);

    /// <summary>The colour the normal finish shows: white for a fixed paint, the chosen colour, else the starting one.</summary>
    public static Color CorNormal(int id, Color? escolhida)
    {
        var dados = CatalogoGuitarras.Guitarra(id);
        if (dados == null) return escolhida ?? Color.white;
        if (dados.custom) return Color.white;
        if (escolhida is { } c && c.r * c.r + c.g * c.g + c.b * c.b + c.a * c.a >= 1e-10f) return c;
        return Color.Hex(dados.corInicial);
    }

    /// <summary>The finish saved for a guitar ("corEspecial" + id: 1 golden, any other positive value obsidian).</summary>
    public static Acabamento AcabamentoSalvo(int id)
    {
        var chave = "corEspecial" + id;
        if (!SaveStore.KeyExists(chave, ArquivoDeJogo.Nome)) return Acabamento.Normal;
        var v = SaveStore.Load(chave, 0, ArquivoDeJogo.Nome);
        return v <= 0 ? Acabamento.Normal : v == 1 ? Acabamento.Golden : Acabamento.Obsidian;
    }

    private static (Node Raiz, MeshRenderer Corpo, Material Normal, Material Golden, Material Obsidian) Monta(int id, Acabamento inicial)
    {
        var pecas = CacheModelos.De(id, inicial);
        var e = pecas.Estilo;
        var raiz = new Node("Guitarra" + id);
        // Everything is wired before the model wakes, so its record reads the save with all its parts in place.
        raiz.SetActive(false);
        var normal = MateriaisGuitarra.Normal(e, CorNormal(id, null));
        var golden = MateriaisGuitarra.Golden();
        var obsidian = MateriaisGuitarra.Obsidian();
        var corpo = Parte(raiz, "Corpo", pecas.Corpo, normal);
        var detalhes = Parte(raiz, "Detalhes", pecas.Detalhes, MateriaisGuitarra.Detalhes());
        if (pecas.Escudo != null) Parte(raiz, "Escudo", pecas.Escudo, MateriaisGuitarra.Escudo(e.Escudo));
        var brilho = pecas.Brilho != null ? Parte(raiz, "Brilho", pecas.Brilho, MateriaisGuitarra.Brilho()) : null;
        raiz.AddComponent(new MoveObsidian { materialObsidian = obsidian });
        raiz.AddComponent(new AcompanhaAcabamento
        {
            id = id,
            corpo = corpo,
            detalhes = detalhes,
            brilho = brilho,
            mostrado = inicial,
            neon = e.Pintura == TipoPintura.Neon && !e.Custom,
        });
        return (raiz, corpo, normal, golden, obsidian);
    }

    private static MeshRenderer Parte(Node raiz, string nome, Mesh malha, Material material)
    {
        var no = raiz.AddChild(nome);
        return no.AddComponent(new MeshRenderer { Mesh = malha, Material = material });
    }

    private static Node Mostra(Node raiz, Node? pai)
    {
        if (pai != null) raiz.SetParent(pai);
        raiz.SetActive(true);
        return raiz;
    }
}
