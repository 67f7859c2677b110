/*
 * Loads the real menu at several window sizes and checks by geometry that its parts stay inside
 * their frame and apart from each other. The header is measured against the whole virtual screen;
 * settings and profile are opened by tapping and measured against the prompt's frame. Abre opens a
 * screen, Retangulo turns a node path into a rectangle, and Dentro and SemSobreposicao judge the
 * results.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Tests.Ajustes;

/// <summary>The menu's corner buttons, the settings and the profile in windows of every shape.</summary>
public class LayoutTests
{
    /// <summary>
    /// Nome hangs under Face in the tree but is compared like any other pair, so it has to lie
    /// outside its parent's rectangle.
    /// </summary>
    private static readonly string[] Cabecalho =
    [
        "UI/Topo", "UI/Secoes/Jogar/BotaoPerfil/Face", "UI/Secoes/Jogar/BotaoPerfil/Face/Nome", "UI/Secoes/Jogar/BotaoConfig/Face",
        "UI/Secoes/Jogar/NomeEstagio", "UI/Secoes/Jogar/NumeroEstagio",
    ];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1000, 1000)]
    [InlineData(1920, 1080)]
    [InlineData(540, 1200)]
    public void Nothing_is_cut_off_or_overlaps_at_any_window_shape(int largura, int altura)
    {
        using var jogo = new JogoTemporario();
        using var host = new TestHost(width: largura, height: altura);
        // Saved before the menu loads, so the scene is built with this value already in the store.
        SaveStore.Save("tutorial", 90);
        SceneManager.Register(Cenas.Menu, CenaMenu.Construir);
        SceneManager.Load(Cenas.Menu);
        host.Seconds(2f);
        var tela = UIRect.FromCenter(System.Numerics.Vector2.Zero, new(UIRoot.VirtualWidth, UIRoot.VirtualHeight));
        Assert.InRange(UIRoot.VirtualWidth, 1080f, 1440f);

        var cabecalho = Cabecalho.Select(c => Retangulo(host, c)).ToList();
        Assert.All(cabecalho, r => Dentro(tela, r));
        SemSobreposicao(Cabecalho, cabecalho);

        Abre(host, "UI/Secoes/Jogar/BotaoConfig");
        var moldura = Retangulo(host, "UI/Prompt/Container/Meio");
        Dentro(tela, moldura);
        var conteudo = "UI/Prompt/Container/Tela/Config/Tela1/";
        string[] config = [conteudo + "Lista/Conteudo/Som", conteudo + "Lista/Conteudo/Publico", conteudo + "Lista/Conteudo/Efeitos",
            conteudo + "Lista/Conteudo/Video", conteudo + "Lista/Conteudo/Lingua", conteudo + "Versao"];
        var linhas = config.Select(c => Retangulo(host, c)).ToList();
        Assert.All(linhas, r => Dentro(moldura, r));
        SemSobreposicao(config, linhas);
        // Both screens open in the same UI/Prompt node, so the settings are closed at once before
        // the profile is opened.
        host.Scene.Find("UI/Prompt")!.GetComponent<Kordavo.Game.Metagame.Prompt>()!.FecharImediatamente();

        Abre(host, "UI/Secoes/Jogar/BotaoPerfil");
        // Measured again, since the frame now belongs to the profile and may have another size.
        moldura = Retangulo(host, "UI/Prompt/Container/Meio");
        var perfil = new[] { "Banda", "Escolha", "Personagem1/Face", "Personagem12/Face", "Rotulo", "Nome", "Ok/Face" }
            .Select(c => "UI/Prompt/Container/Tela/Perfil/" + c).ToArray();
        var pecas = perfil.Select(c => Retangulo(host, c)).ToList();
        Assert.All(pecas, r => Dentro(moldura, r));
        SemSobreposicao(perfil, pecas);
    }

    /// <summary>
    /// The wait comes before any measuring, so rectangles are not read on the frame of the tap.
    /// </summary>
    private static void Abre(TestHost host, string botao)
    {
        Assert.True(host.TapPath(botao), botao);
        host.Seconds(0.6f);
    }

    /// <summary>
    /// A wrong path or a node without a widget throws with the path in the message, so a renamed
    /// node does not pass as an empty rectangle.
    /// </summary>
    private static UIRect Retangulo(TestHost host, string caminho)
    {
        var no = host.Scene.Find(caminho) ?? throw new InvalidOperationException("no " + caminho);
        var w = no.GetComponent<Widget>() ?? throw new InvalidOperationException("no widget at " + caminho);
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        w.GetWorldCorners(c);
        return UIRect.Bounds(c[0], c[1], c[2], c[3]);
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding.
    /// </summary>
    private static void Dentro(UIRect fora, UIRect r) =>
        Assert.True(r.XMin >= fora.XMin - 0.5f && r.XMax <= fora.XMax + 0.5f && r.YMin >= fora.YMin - 0.5f && r.YMax <= fora.YMax + 0.5f,
            $"{r} is not inside {fora}");

    /// <summary>
    /// Both lists must be in the same order, as the index picks the name for the message. Starting
    /// j at i + 1 checks each pair once.
    /// </summary>
    private static void SemSobreposicao(string[] nomes, List<UIRect> rs)
    {
        for (var i = 0; i < rs.Count; i++)
            for (var j = i + 1; j < rs.Count; j++)
                Assert.False(Sobrepoe(rs[i], rs[j]), $"{nomes[i]} overlaps {nomes[j]}");
    }

    // Touching edges do not count.
    private static bool Sobrepoe(UIRect a, UIRect b) => a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;
}
