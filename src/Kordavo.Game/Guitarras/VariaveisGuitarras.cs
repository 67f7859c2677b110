using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// A guitar's catalogue record, on each guitar object and model: identity, style, rarity, the per-level
/// tables that make its strength in a match, and its look. When the object is shown it reads the player's
/// level from the save and resolves its look (golden, obsidian, chosen colour or starting colour).
/// </summary>
public sealed class VariaveisGuitarras : Behaviour
{
    public const int NivelMaximo = 10;

    /// <summary>Below this squared distance from (0,0,0,0) a saved colour means "none chosen".</summary>
    private const float SemCorLimite = 1e-10f;

    public enum Tipo
    {
        Pop = 0,
        Rock = 1,
        Heavy = 2,
        Nenhuma = 3,
    }

    public enum Raridade
    {
        Comum = 0,
        Rara = 1,
        Lendaria = 2,
    }

    public int id;
    public Node? prefab;
    public string nome = "";
    public Tipo tipo;
    public Raridade raridade;
    public int nivelGuitarra;
    public int qtdGuitarras;
    public Material material = new();
    public Material materialGolden = new(Color.Hex("FFC83D")) { Emission = Color.Hex("3A2A00") };
    public Material materialObsidian = new(Color.Hex("1B1424")) { Emission = Color.Hex("12061E") };
    public MeshRenderer? mesh;
    public int pontosHabilidade;
    public int pontosXP;
    public bool custom;
    public List<int> qtdGuitarrasPrecisa = new();
    public List<int> precoUpgrade = new();
    public List<float> multiplicadorHabilidade = new();
    public List<float> multiplicadorFans = new();
    public List<int> pontosResistencia = new();
    public List<Color> cores = new();
    public Color corInicial = Color.white;
    public Node? carta;

    /// <summary>A record filled from the design data (the object it goes on is the caller's).</summary>
    public static VariaveisGuitarras De(DadosGuitarra dados) => new()
    {
        id = dados.id,
        nome = dados.nome,
        tipo = dados.tipo,
        raridade = dados.raridade,
        pontosHabilidade = dados.pontosHabilidade,
        pontosXP = dados.pontosXP,
        custom = dados.custom,
        qtdGuitarrasPrecisa = dados.qtdGuitarrasPrecisa.ToList(),
        precoUpgrade = dados.precoUpgrade.ToList(),
        multiplicadorHabilidade = dados.multiplicadorHabilidade.ToList(),
        multiplicadorFans = dados.multiplicadorFans.ToList(),
        pontosResistencia = dados.pontosResistencia.ToList(),
        cores = dados.cores.Select(Color.Hex).ToList(),
        corInicial = Color.Hex(dados.corInicial),
    };

    /// <summary>A copy of a model gets materials of its own, so recolouring or scrolling one copy leaves the others and the template alone.</summary>
    protected override void OnCloned(Component source)
    {
        material = material.Clone();
        materialGolden = materialGolden.Clone();
        materialObsidian = materialObsidian.Clone();
    }

    protected override void OnEnable()
    {
        AtualizaNivel();
        VeirifcaCor();
    }

    /// <summary>The player's level of this guitar from the save; 0 = not owned.</summary>
    public void AtualizaNivel() => nivelGuitarra = SaveStore.Load("guitarra" + id, 0, ArquivoDeJogo.Nome);

    public void Golden() => PoeMaterial(materialGolden);

    public void Obsidian() => PoeMaterial(materialObsidian);

    public void CorNormal() => PoeMaterial(material);

    /// <summary>The look resolution alone, after a colour or finish change: finish first, then fixed paint, chosen colour or starting colour.</summary>
    public void VeirifcaCor()
    {
        var chaveEspecial = "corEspecial" + id;
        if (SaveStore.KeyExists(chaveEspecial, ArquivoDeJogo.Nome))
        {
            var especial = SaveStore.Load(chaveEspecial, 0, ArquivoDeJogo.Nome);
            if (especial > 0)
            {
                if (especial == 1) Golden();
                else Obsidian();
                return;
            }
        }
        CorNormal();
        if (custom)
        {
            material.Color = Color.white;
            return;
        }
        var cor = SaveStore.Load("cor" + id, Color.clear, ArquivoDeJogo.Nome);
        material.Color = SemCor(cor) ? corInicial : cor;
    }

    /// <summary>Skill at a level (level 0 shows level 1's): base × the level's multiplier.</summary>
    public float Habilidade(int nivel) => pontosHabilidade * multiplicadorHabilidade[DadosGuitarra.NivelDosValores(nivel) - 1];

    public float MultiplicadorFansNoNivel(int nivel) => multiplicadorFans[DadosGuitarra.NivelDosValores(nivel) - 1];

    public int ResistenciaNoNivel(int nivel) => pontosResistencia[DadosGuitarra.NivelDosValores(nivel) - 1];

    private static bool SemCor(Color c) => c.r * c.r + c.g * c.g + c.b * c.b + c.a * c.a < SemCorLimite;

    private void PoeMaterial(Material escolhido)
    {
        if (mesh != null) mesh.Material = escolhido;
    }
}
