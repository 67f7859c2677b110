using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Arte;
using Kordavo.Game.Metagame;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The menu's settings, shown in the prompt: the main page (switches, language, links, version) and the language
/// page (a button with its flag for every language), and the gear button that opens them from the play section.
/// </summary>
public static class MenuConfig
{
    public const int Altura = 1320;
    public const float LarguraLinha = 900f;
    private const int Depth = 6;

    // The list clips its rows in a panel of its own, over the prompt's layer.
    private const int PainelDaLista = 31;

    public static ControlaTelaConfig Criar(Prompt prompt, Node secaoJogar)
    {
        IconesDaConfig.Registrar();
        Bandeiras.Registrar();
        var n = No(prompt.colecaoPrompts!, "Config");
        var config = n.AddComponent<ControlaTelaConfig>();
        config.tela1 = Principal(n, config);
        config.tela2 = PaginaDeLinguas(n, config);
        n.SetActive(false);

        var botao = BotaoRedondo(secaoJogar, "BotaoConfig", 445, 668, IconesDaConfig.Engrenagem, Paleta.Neutro);
        botao.AddComponent(new AbrePrompt { prompt = prompt, qualPrompt = n, titulo = "config", altura = Altura });
        return config;
    }

    /// <summary>A round button with an icon, for the corners of a section.</summary>
    public static Node BotaoRedondo(Node pai, string nome, float x, float y, string icone, Color cor, float tamanho = 130)
    {
        var b = No(pai, nome, x, y);
        b.AddComponent(new UICollider { Size = new Vector2(tamanho, tamanho) });
        var face = No(b, "Face");
        var fundo = Imagem(face, "Botao", tamanho, tamanho, cor, fatiado: true, depth: 3, gradiente: true);
        fundo.Border = SpriteBorder.All(tamanho / 2 - 4);
        Imagem(No(face, "Icone", 0, 3), icone, tamanho * 0.62f, tamanho * 0.62f, Color.white, depth: 4);
        b.AddComponent(new BotaoDoJogo { face = face, fundo = fundo });
        return b;
    }

    private static Node Principal(Node pai, ControlaTelaConfig c)
    {
        var tela = No(pai, "Tela1");
        var lista = LinhasDeConfig.Lista(tela, "Lista", 150, LarguraLinha + 20, 870, PainelDaLista);
        var cinco = LinhasDeConfig.Cinco(lista, LarguraLinha, Depth + 1, c.linhas, c.Som, c.Vibrar, c.Publico, c.Efeitos, c.Video);
        (c.som, c.vibrar, c.publico, c.efeitos, c.video, c.linhaVibrar) = (cinco.Som, cinco.Vibrar, cinco.Publico, cinco.Efeitos, cinco.Video, cinco.LinhaVibrar);

        var lingua = LinhasDeConfig.Linha(lista, "Lingua", IconesDaConfig.Lingua, "configLingua", LarguraLinha, Depth + 1);
        c.linhas.Add(lingua);
        // The whole row opens the language page.
        lingua.AddComponent(new UICollider { Size = new Vector2(LarguraLinha, LinhasDeConfig.Altura) }).onClick += c.Lingua;
        var face = No(lingua, "Abre", LarguraLinha / 2 - 190, 0);
        c.linguaAtual = Imagem(No(face, "Bandeira", -110, 0), Bandeiras.De(Localization.Language), Bandeiras.Largura * 0.8f, Bandeiras.Altura * 0.8f, Color.white, depth: Depth + 2);
        c.nomeLinguaAtual = Texto(No(face, "Nome", 40, 2), Localization.Get("nomeLingua"), 36, Paleta.Secundario, 180, 70, Depth + 2, contorno: false);
        Imagem(No(face, "Seta", 150, 0), IconesDaConfig.Seta, 44, 44, Paleta.Secundario, depth: Depth + 2);
        lingua.AddComponent(new BotaoDoJogo { face = face });
        LinhasDeSom.Volumes(lista, LarguraLinha, Depth + 1, c.linhas);
        LinhaDoAtraso.Cria(lista, LarguraLinha, Depth + 1, c.linhas);
        LinhasDeTeclas.Cria(lista, LarguraLinha, Depth + 1, c.linhas);

        MenuConsentimento.LinhaDaConfig(lista, c, LarguraLinha, Depth + 1);

        var links = No(tela, "Links", 0, -420);
        var privacidade = Botao(links, "Privacidade", -225, 0, 420, 112, Paleta.Neutro, "configPrivacidade", 40, c.Privacidade, Depth);
        var suporte = Botao(links, "Suporte", 225, 0, 420, 112, Paleta.Neutro, "configSuporte", 40, c.Suporte, Depth);
        privacidade.SetActive(Paginas.Existe(Paginas.Privacidade));
        suporte.SetActive(Paginas.Existe(Paginas.Suporte));
        c.versao = Texto(No(tela, "Versao", 0, -548), "", 32, Paleta.Desativado, 600, 48, Depth, contorno: false);
        return tela;
    }

    private static Node PaginaDeLinguas(Node pai, ControlaTelaConfig c)
    {
        var tela = No(pai, "Tela2");
        tela.LocalScale = Vector3.Zero;
        TextoTraduzido(No(tela, "Titulo", 0, 530), "configLingua", 54, Paleta.Secundario, 800, 80, depth: Depth, contorno: false);
        foreach (var (lingua, marca) in BotoesDeLingua(tela, 420)) c.marcasLingua[lingua] = marca;
        Botao(tela, "Voltar", 0, -530, 420, 112, Paleta.Destaque, "botaoVoltar", 44, c.Lingua, Depth);
        return tela;
    }

    /// <summary>
    /// The grid of language buttons, two a row from <paramref name="yTopo"/> down (any screen that changes the
    /// language can hold one); returns each language's tick, shown on the current language by its screen.
    /// </summary>
    public static Dictionary<string, Node> BotoesDeLingua(Node tela, float yTopo)
    {
        var marcas = new Dictionary<string, Node>(StringComparer.Ordinal);
        var linguas = Linguas.DoJogo;
        for (var i = 0; i < linguas.Count; i++)
        {
            var lingua = linguas[i];
            var x = i % 2 == 0 ? -225f : 225f;
            var y = yTopo - (i / 2) * 134f;
            // The last, odd one sits in the middle.
            if (i == linguas.Count - 1 && linguas.Count % 2 == 1) x = 0;
            marcas[lingua] = BotaoDeLingua(tela, lingua, x, y);
        }
        return marcas;
    }

    private static Node BotaoDeLingua(Node tela, string lingua, float x, float y)
    {
        var desenhavel = EscritaDasLinguas.Desenhavel(lingua);
        var b = No(tela, "Lingua" + lingua, x, y);
        b.AddComponent(new UICollider { Size = new Vector2(430, 120) });
        b.AddComponent(new MudaLingua { qualLingua = lingua });
        var face = No(b, "Face");
        var fundo = Imagem(face, "Botao", 420, 116, desenhavel ? Paleta.Painel : Paleta.PainelEscuro, fatiado: true, depth: Depth, gradiente: true);
        fundo.Border = SpriteBorder.All(40);
        Imagem(No(face, "Bandeira", -140, 2), Bandeiras.De(lingua), Bandeiras.Largura * 0.75f, Bandeiras.Altura * 0.75f,
            desenhavel ? Color.white : Color.white.WithAlpha(0.45f), depth: Depth + 1);
        // Each language is named in its own words; one this computer cannot draw is named in English, with the reason.
        var nome = desenhavel ? Localization.GetIn(lingua, "nomeLingua") : lingua;
        Ajustes.Contorno(Texto(No(face, "Nome", 30, desenhavel ? 2 : 16), nome, 40, desenhavel ? Color.white : Paleta.Desativado, 210, 64, Depth + 1, contorno: false));
        if (!desenhavel)
            TextoTraduzido(No(face, "SemFonte", 30, -30), "linguaSemFonte", 26, Paleta.Desativado, 210, 36, depth: Depth + 1, contorno: false);
        var marca = No(face, "Marca", 172, 0);
        Imagem(marca, IconesDaConfig.Marca, 52, 52, Interruptor.CorLigado, depth: Depth + 2);
        marca.SetActive(false);
        b.AddComponent(new BotaoDoJogo { face = face, fundo = fundo });
        return marca;
    }
}
